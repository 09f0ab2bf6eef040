using System.Collections;

namespace Pitmaw.Engine;

/// <summary>
/// Folders searched in order, one list for the process. A change makes a new copy, so a look-up on another thread
/// (runs side by side) walks the list as it was and never meets it half changed.
/// </summary>
public sealed class SearchFolderList : IEnumerable<string>
{
    private readonly object _gate = new();
    private string[] _folders = [];

    public void Add(string folder)
    {
        lock (_gate) _folders = [.. _folders, folder];
    }

    public bool Remove(string folder)
    {
        lock (_gate)
        {
            var at = Array.IndexOf(_folders, folder);
            if (at < 0) return false;
            _folders = [.. _folders[..at], .. _folders[(at + 1)..]];
            return true;
        }
    }

    public IEnumerator<string> GetEnumerator() => ((IEnumerable<string>)Volatile.Read(ref _folders)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

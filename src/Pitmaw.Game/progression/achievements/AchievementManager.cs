using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Settings;

namespace Pitmaw.Progression.Achievements;

/// <summary>
/// The counters of play in two layers: a temporary one for the scene's match, empty when the manager is made, and a
/// persistent one in the settings store under each key's name. Achievements listen to the keys they watch and are
/// re-checked on every change. Persistent writes reach the disk at the end of the frame, not at each write, and at
/// most once every <see cref="SaveInterval"/> of wall time.
/// One per scene; the last one to wake is <see cref="Instance"/>.
/// </summary>
public sealed partial class AchievementManager : Component
{
    public const string OBJECT_NAME = "[ACHIEVEMENTS]";

    public sealed class EditorReferences
    {
        /// <summary>The authored achievements; the authored list is used when none is set.</summary>
        public List<Achievement> achievements = new();
    }

    public EditorReferences references = new();

    private readonly Dictionary<AchievementKeys, List<Achievement>> _listeners = new();
    private readonly Dictionary<AchievementKeys, int> _temporary = new();
#pragma warning disable IDE1006 // the name the design gives it
    private bool isDirty;
#pragma warning restore IDE1006
    private DateTimeOffset _lastSave = DateTimeOffset.MinValue;

    /// <summary>
    /// Shortest wall time between two saves at the end of a frame. In a match a best can move on every frame, and a
    /// save waits on the disk (two files flushed, a few milliseconds): once in this time is enough. Leaving the
    /// scene, losing the focus and quitting (the stores' own save) write at once.
    /// </summary>
    public static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(2);

    /// <summary>The manager of the running scene; null when the scene has none or it was removed.</summary>
    public static AchievementManager? Instance => Runtime.Current?.Registry.Live<AchievementManager>();

    /// <summary>The currency variant replaces achievements by collected mass.</summary>
    public static bool AchievementsOff => ABTestLoader.Instance.currencyConfig.UseCurrency;

    public IReadOnlyDictionary<AchievementKeys, int> TemporaryDataStore => _temporary;

    public IReadOnlyList<Achievement> Achievements => references.achievements;

    /// <summary>Whether a persistent change still waits to be saved.</summary>
    public bool IsDirty => isDirty;

    protected override void OnWake()
    {
        if (references.achievements.Count == 0) references.achievements = AchievementCatalogue.Create();
        SceneObject.Runtime.Registry.Set(this);
        GameServices.Register<IMatchAchievements>(this);
        GameServices.Register<IProgressAchievements>(this);
        foreach (var a in references.achievements) a.Wake(this);
    }

    protected override void OnEnabled()
    {
        foreach (var a in references.achievements) a.Enable();
    }

    protected override void OnDisabled()
    {
        foreach (var a in references.achievements) a.Disable();
        AddMissionProgress();
        SaveIfDirty();
    }

    protected override void OnRemoved()
    {
        GameServices.Unregister<IMatchAchievements>(this);
        GameServices.Unregister<IProgressAchievements>(this);
        SceneObject.Runtime.Registry.Remove(this);
    }

    protected override void OnLateFrame() => SaveIfDirty(waitForInterval: true);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) SaveIfDirty();
    }

    internal void MarkDirty() => isDirty = true;

    private void SaveIfDirty(bool waitForInterval = false)
    {
        if (!isDirty) return;
        var now = GameClock.Provider.GetUtcNow();
        var since = now - _lastSave;
        // A clock set back is no reason to wait.
        if (waitForInterval && since >= TimeSpan.Zero && since < SaveInterval) return;
        isDirty = false;
        _lastSave = now;
        Stores.Settings.Save();
    }

    /// <summary>The achievement of the authored list that unlocks that skin, or null.</summary>
    public Achievement? GetAchievementForSkin(int skinId) =>
        references.achievements.FirstOrDefault(a => a.unlockableSkinId == skinId);

    // ---- the two layers ----

    /// <summary>The temporary value when the key has one, else the persistent value (0 when absent).</summary>
    public int GetData(AchievementKeys key) =>
        _temporary.TryGetValue(key, out var v) ? v : StoredNumber.Read(Stores.Settings, key.ToString(), 0, int.MaxValue);

    public void SetTemporaryData(AchievementKeys key, int value)
    {
        _temporary[key] = value;
        TriggerEvent(key);
    }

    public void IncrementTemporaryData(AchievementKeys key, int n)
    {
        _temporary[key] = StoredNumber.Add(_temporary.GetValueOrDefault(key), n);
        TriggerEvent(key);
    }

    public void DeleteTemporaryData(AchievementKeys key) => _temporary.Remove(key);

    public void ResetTemporaryData() => _temporary.Clear();

    public void SetPersistentData(AchievementKeys key, int value)
    {
        Stores.Settings.SetInt(key.ToString(), value);
        isDirty = true;
        TriggerEvent(key);
    }

    public void IncrementPersistentData(AchievementKeys key, int n) =>
        SetPersistentData(key, Math.Max(0, StoredNumber.Add(StoredNumber.Read(Stores.Settings, key.ToString(), 0, int.MaxValue), n)));

    public void DeletePersistentData(AchievementKeys key)
    {
        Stores.Settings.DeleteKey(key.ToString());
        isDirty = true;
    }

    // ---- listeners ----

    public void TriggerEvent(AchievementKeys key)
    {
        if (!_listeners.TryGetValue(key, out var list)) return;
        // A validation may show a banner or unlock a skin; listeners may change under it.
        foreach (var a in list.ToArray()) a.CheckValidation();
    }

    public void StartListening(AchievementKeys key, Achievement a)
    {
        if (AchievementsOff) return;
        if (!_listeners.TryGetValue(key, out var list)) _listeners[key] = list = new List<Achievement>();
        if (!list.Contains(a)) list.Add(a);
    }

    public void StopListening(AchievementKeys key, Achievement a)
    {
        if (_listeners.TryGetValue(key, out var list)) list.Remove(a);
    }
}

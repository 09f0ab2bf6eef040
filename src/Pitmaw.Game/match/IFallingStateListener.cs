namespace Pitmaw.Match;

/// <summary>Told when its object starts or stops hanging over an opening (moving traffic stops while it falls).</summary>
public interface IFallingStateListener
{
    void OnFallingStateChanged(bool falling);
}

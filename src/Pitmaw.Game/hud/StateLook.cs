using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>
/// What a panel looks like in each state of its animator: an action when a state is entered and, optionally,
/// one every frame while it lasts (a draining ring).
/// </summary>
public sealed class StateLook : Component
{
    private readonly Dictionary<string, Action> _onEnter = new();
    private readonly Dictionary<string, Action<Animator>> _whileIn = new();
    private Animator? _animator;

    public Animator? Animator
    {
        get => _animator;
        set
        {
            if (_animator != null) _animator.StateEntered -= Entered;
            _animator = value;
            if (_animator != null) _animator.StateEntered += Entered;
        }
    }

    public StateLook OnState(string state, Action look)
    {
        _onEnter[state] = look;
        return this;
    }

    public StateLook WhileIn(string state, Action<Animator> look)
    {
        _whileIn[state] = look;
        return this;
    }

    private void Entered(Animator animator, string state)
    {
        if (_onEnter.TryGetValue(state, out var look)) look();
    }

    protected override void OnFrame()
    {
        if (_animator?.CurrentState is { } state && _whileIn.TryGetValue(state, out var look)) look(_animator);
    }
}

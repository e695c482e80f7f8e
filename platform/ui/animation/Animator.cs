namespace Kaltmere.Platform;

/// <summary>Plays one of its states at a time. A state that ends holds its last pose.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _parameters = [];
    private float _time;

    public List<AnimatorState> States { get; } = [];

    /// <summary>Starts the first state whenever it is enabled.</summary>
    public bool PlaysWhenEnabled { get; set; }

    public AnimatorState? Playing { get; private set; }

    /// <summary>Starts a state from its beginning; does nothing when there is no such state.</summary>
    public void Play(int index)
    {
        if (index < 0 || index >= States.Count)
            return;
        (Playing, _time) = (States[index], 0);
        Playing.Pose(this, 0);
    }

    public void Trigger(string name) => Play(States.FindIndex(state => state.Trigger == name));

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play(0);
    }

    protected override void OnAfterFrame()
    {
        if (Playing is not { } state)
            return;
        _time += Clock.Delta;
        if (state.Loop)
            _time %= state.Seconds;
        else if (_time >= state.Seconds)
            (Playing, _time) = (null, state.Seconds);
        state.Pose(this, _time);
    }
}

namespace Kickstand.Engine;

/// <summary>
/// While active, the arrow keys, the gamepad's d-pad and left stick move the selection between the controls the
/// player can reach, and Enter or the gamepad's A presses the selected one. Scenes that are played with the
/// arrows (riding) leave it out.
/// </summary>
public sealed class KeyboardNavigation : Behaviour
{
    /// <summary>Seconds a held direction waits before it repeats, and between repeats.</summary>
    public float RepeatDelay { get; set; } = 0.4f;
    public float RepeatInterval { get; set; } = 0.12f;

    /// <summary>Share of a slider's range one sideways press moves it.</summary>
    public float SliderStep { get; set; } = 0.1f;

    protected internal override void OnEnable() => InterfaceSystem.Current?.Navigation.Attach(this);

    protected internal override void OnDisable() => InterfaceSystem.Current?.Navigation.Detach(this);
}

/// <summary>
/// The control selected when a panel holding it opens, and again whenever the selection is lost (its panel
/// closed or slid away) while this one can be reached.
/// </summary>
public sealed class FirstSelected : Behaviour
{
    private Selectable? _selectable;

    internal Selectable? Selectable => _selectable ??= GetComponent<Selectable>();

    protected internal override void OnEnable() => InterfaceSystem.Current?.Navigation.Offer(this);

    protected internal override void OnDisable() => InterfaceSystem.Current?.Navigation.Withdraw(this);
}

namespace TovikWords.Engine.UI;

/// <summary>An on-off control. Its look is up to whoever listens to <see cref="Shown"/>.</summary>
public sealed class Toggle(bool isOn = false) : Selectable
{
    bool isOn = isOn;

    /// <summary>The state was changed, by the user or by code.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>The state needs showing: on enabling and at every change, announced or not.</summary>
    public Signal<bool> Shown { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Changed.Raise(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool value) => Shown.Raise(isOn = value);

    public override void Submit()
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void Enabled() => Shown.Raise(isOn);
}

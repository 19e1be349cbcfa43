namespace Causeway.Engine.UI;

/// <summary>A control that a click turns on or off. In a group, it turns the others off and cannot be clicked off itself.</summary>
public class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised with the new value, whether a click or code changed it.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            _isOn = value;
            if (value)
                Group?.TurnOthersOff(this);
            OnValueChanged();
            ValueChanged?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public void RemoveValueHandlers() => ValueChanged = null;

    /// <summary>Runs before the handlers: the place for a toggle to change its look.</summary>
    protected virtual void OnValueChanged() { }

    private protected override void OnClick() => IsOn = !IsOn || Group is not null;
}

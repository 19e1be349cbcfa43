namespace Causeway.Engine.UI;

/// <summary>One line of typed text. It takes the keys from a click on it until Enter or a click elsewhere.</summary>
public sealed class InputField : Control
{
    private readonly Text _label;
    private bool _showsCaret;

    /// <param name="label">The text that shows the value; it becomes a child.</param>
    public InputField(Text label) => _label = Add(label);

    /// <summary>Raised with the value when typing ends.</summary>
    public event Action<string>? Submitted;

    public string Value
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public int MaxLength { get; init; } = 24;

    /// <summary>Which characters may be typed.</summary>
    public Func<char, bool> Accepts { get; init; } = character => !char.IsControl(character);

    public bool IsFocused { get; private set; }

    /// <summary>Takes the keys, as if it had been clicked.</summary>
    public void Focus() => (App.Events.Selected, IsFocused) = (this, true);

    protected internal override void OnFrame()
    {
        if (!IsFocused)
            return;

        if (Input.Key == Key.Enter || App.Events.Selected != this)
        {
            IsFocused = false;
            Submitted?.Invoke(Value);
        }
        else if (Input.Key == Key.Backspace && Value.Length > 0)
        {
            Value = Value[..^1];
        }
        else if (Input.Character is { } character && Value.Length < MaxLength && Accepts(character))
        {
            Value += character;
        }

        var showsCaret = IsFocused && Time.UnscaledTime % 1 < 0.6;
        if (showsCaret != _showsCaret)
        {
            _showsCaret = showsCaret;
            Show();
        }
    }

    private protected override void OnClick() => IsFocused = true;

    private void Show() => _label.Value = _showsCaret ? Value + '|' : Value;
}

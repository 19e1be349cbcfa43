namespace Causeway.Engine.UI;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];

    internal void TurnOthersOff(Toggle chosen)
    {
        for (var i = 0; i < Members.Count; i++)
        {
            if (Members[i] != chosen)
                Members[i].IsOn = false;
        }
    }
}

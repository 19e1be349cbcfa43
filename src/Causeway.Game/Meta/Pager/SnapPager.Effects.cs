/*
 * Turns each panel's distance from the middle into its scale, rotation and colour.
 * CallTransitionEffects measures the panels, and ApplyEffects asks each effect for its value and
 * applies it by label. Rotation and colour are written at once, while scale is gathered and
 * written after the last effect.
 */
namespace Causeway.Game.Meta.Pager;

public sealed partial class SnapPager
{
    /// <summary>Applies the effects now, for a caller that has just moved the pager.</summary>
    public void CallTransitionEffects()
    {
        if (TransitionEffects.Count == 0)
            return;

        for (var i = 0; i < _panels.Length; i++)
        {
            var displacement = Displacement(i);
            // Free movement has no single axis, so the plain distance counts: (30, 40) gives 50.
            // Along one axis the sign is kept, and tells the two sides apart.
            ApplyEffects(_panels[i], MovementType == MovementType.Free ? displacement.Length() : displacement[Axis]);
        }
    }

    /// <summary>The screen is flat: depth shows as nothing, and a turn about x or y as foreshortening.</summary>
    private void ApplyEffects(Element panel, float displacement)
    {
        var (scale, foreshortening) = (Vector2.One, Vector2.One);
        foreach (var effect in TransitionEffects)
        {
            var value = effect.GetValue(displacement);
            switch (effect.Label)
            {
                case "localScale.x":
                    scale.X = value;
                    break;
                case "localScale.y":
                    scale.Y = value;
                    break;
                case "localRotation.x":
                    // A turn about x shortens the height, hence Y; one about y shortens the width.
                    foreshortening.Y = Angles.Direction(value).X;
                    break;
                case "localRotation.y":
                    foreshortening.X = Angles.Direction(value).X;
                    break;
                case "localRotation.z":
                    panel.Rotation = value;
                    break;
                case "color.r" or "color.g" or "color.b" or "color.a":
                    // The label's last letter picks the channel: "color.b" gives index 2.
                    SetChannel(panel, "rgba".IndexOf(effect.Label[^1]), value);
                    break;
            }
        }
        panel.Scale = scale * foreshortening;
    }

    private static void SetChannel(Node node, int channel, float value)
    {
        if (node is Graphic graphic)
            graphic.Color = Color.From(graphic.Color.ToVector().WithElement(channel, value));
        foreach (var child in node.Children)
            SetChannel(child, channel, value);
    }
}

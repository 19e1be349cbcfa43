namespace Causeway.Engine.World;

/// <summary>An object that shows a sprite on the battlefield in some way.</summary>
public abstract class Renderer : Node, ITinted
{
    private SpriteRef _sprite;

    public SpriteRef Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Layer Layer { get; set; } = Layer.Standing;

    /// <summary>Adds its light to what is behind it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>False hides this picture alone; the children stay.</summary>
    public bool IsVisible { get; set; } = true;

    // Looked up now, so that a pooled object's texture loads behind the loading screen and not in mid-battle.
    protected override void Build() => _sprite.Resolve(App.Sprites);

    protected internal sealed override void Draw(FieldPainter painter, in Pose pose)
    {
        if (IsVisible && Color.A > 0 && _sprite.Resolve(App.Sprites) is { } sprite)
            Draw(painter, pose, sprite, Color.Pack(IsAdditive));
    }

    private protected abstract void Draw(FieldPainter painter, in Pose pose, Sprite sprite, uint color);
}

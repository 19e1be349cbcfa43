// PENDING

namespace Causeway.Game.Battle.Units;

public sealed class AnimationViews : object
{
    public IReadOnlyList<Sprite> Views => [];

    public static IReadOnlyList<AnimationViews> Load(SpriteLibrary sprites, string id) => [];
}

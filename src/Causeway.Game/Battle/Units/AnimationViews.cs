namespace Causeway.Game.Battle.Units;

/// <summary>The frames of a unit as seen in one heading.</summary>
public sealed record AnimationViews(Sprite[] Views)
{
    /// <summary>Every heading that was drawn for a unit (<c>id/h00</c>, <c>id/h01</c> and so on), heading 0 first.</summary>
    public static AnimationViews[] Load(SpriteLibrary sprites, string id)
    {
        var headings = new List<AnimationViews>();
        do headings.Add(new AnimationViews(sprites.Frames(Next())));
        while (sprites.Atlases.FindFrames(Next()) is not null);
        return [.. headings];

        string Next() => $"{id}/h{headings.Count:00}";
    }

    /// <summary>A named place of the picture, such as a muzzle, as an offset on the plane; zero when it has none.</summary>
    public Vector2 Point(string name) => Isometry.Unproject(Views[0].Points.GetValueOrDefault(name));
}

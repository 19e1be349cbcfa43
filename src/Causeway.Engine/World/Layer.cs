namespace Causeway.Engine.World;

/// <summary>What lies over what on the battlefield. Standing and Air sort by depth, the others by the order of the tree.</summary>
public enum Layer : byte
{
    Ground,
    Paving,

    /// <summary>Tracks, cracks, fliers' shadows, road arrows.</summary>
    Decals,

    /// <summary>Build tiles and whatever else is flat and fixed.</summary>
    Plates,

    /// <summary>Range circles and aura rings.</summary>
    Rings,

    /// <summary>Towers, walkers and scenery.</summary>
    Standing,
    Air,
    Effects,

    /// <summary>Health bars, badges and marks.</summary>
    Overlay,
}

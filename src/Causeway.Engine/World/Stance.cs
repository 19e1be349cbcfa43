namespace Causeway.Engine.World;

/// <summary>How a sprite is set on the plane.</summary>
public enum Stance
{
    /// <summary>Faces the camera; a rotation simply spins it on screen.</summary>
    Upright,

    /// <summary>Faces the camera, its right side pointing where its rotation, taken as a heading, leads on screen.</summary>
    Aimed,

    /// <summary>Lies on the ground, foreshortened with it.</summary>
    Flat,
}

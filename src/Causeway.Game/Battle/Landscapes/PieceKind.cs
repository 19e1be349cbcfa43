namespace Causeway.Game.Battle.Landscapes;

/// <summary>What a landscape is made of. Those before <see cref="Shrub"/> lie flat, and are drawn in this order.</summary>
public enum PieceKind
{
    Stain,
    VergeX,
    VergeY,
    Lake,
    Pond,
    Tuft,
    Paving,
    KerbX,
    KerbY,
    Post,
    Shrub,
    Rock,

    /// <summary>What the landscape's woods are mostly made of.</summary>
    Tree,

    /// <summary>The other sort of tree, which grows in stands of its own and beside pools.</summary>
    Grove,
    Cliff,
    Landmark,
    EntranceX,
    EntranceY,
    ExitX,
    ExitY,
}

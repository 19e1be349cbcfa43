namespace Causeway.Game.Core.Content;

/// <summary>Limits a number of a record, or each number of a list.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Parameter)]
public abstract class LimitAttribute : Attribute
{
    /// <summary>What is wrong with the value; null when nothing is.</summary>
    internal abstract FormattableString? Judge(double value);
}

/// <inheritdoc/>
public sealed class AtLeastAttribute(double min) : LimitAttribute
{
    internal override FormattableString? Judge(double value) =>
        value >= min ? null : (FormattableString)$"must be at least {min}";
}

/// <inheritdoc/>
public sealed class AboveAttribute(double bound) : LimitAttribute
{
    internal override FormattableString? Judge(double value) =>
        value > bound ? null : (FormattableString)$"must be above {bound}";
}

/// <inheritdoc/>
public sealed class WithinAttribute(double min, double max) : LimitAttribute
{
    internal override FormattableString? Judge(double value) =>
        value >= min && value <= max ? null : (FormattableString)$"must be from {min} to {max}";
}

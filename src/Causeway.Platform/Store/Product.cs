namespace Causeway.Platform.Store;

/// <summary>A product as the game's catalogue has it, priced in the game's reference currency.</summary>
public sealed record ProductDefinition(string Id, decimal Price);

/// <summary>A product as the store sells it. The price text is ready to show, such as "$1.99".</summary>
public sealed record Product(
    string Id,
    decimal Price,
    string IsoCurrencyCode,
    string PriceText,
    bool IsAvailable = true
);

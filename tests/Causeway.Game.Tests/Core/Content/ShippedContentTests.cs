using Causeway.Game.Core.Content;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_shipped_content_has_no_faults() =>
        Assert.NotEmpty(GameContent.Load(ShippedContent.Folder).Towers.Groups);
}

using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Tests.Services.Ads;

public sealed class BannerAdPosTests
{
    // The game hands its banner position to the network by number, so each pair must agree in number and meaning.
    public static TheoryData<BannerAdPos, BannerAnchor> Pairs => new()
    {
        { BannerAdPos.Top, BannerAnchor.Top },
        { BannerAdPos.Bottom, BannerAnchor.Bottom },
        { BannerAdPos.TopLeft, BannerAnchor.TopLeft },
        { BannerAdPos.TopRight, BannerAnchor.TopRight },
        { BannerAdPos.BottomLeft, BannerAnchor.BottomLeft },
        { BannerAdPos.BottomRight, BannerAnchor.BottomRight },
        { BannerAdPos.Center, BannerAnchor.Center },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_banner_position_is_the_network_anchor_of_the_same_number_and_name(BannerAdPos position, BannerAnchor anchor)
    {
        Assert.Equal((int)anchor, (int)position);
        Assert.Equal(anchor.ToString(), position.ToString());
    }

    [Fact]
    public void The_table_holds_every_position_and_every_anchor()
    {
        var pairs = Pairs.Select(row => ((BannerAdPos)row[0], (BannerAnchor)row[1])).ToList();

        Assert.Equal(Enum.GetValues<BannerAdPos>().Order(), pairs.Select(p => p.Item1).Order());
        Assert.Equal(Enum.GetValues<BannerAnchor>().Order(), pairs.Select(p => p.Item2).Order());
    }
}

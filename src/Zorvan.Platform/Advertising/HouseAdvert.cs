namespace Zorvan.Platform.Advertising;

/// <summary>The creative the network fills its ads with: a headline and a line of text.</summary>
public sealed record HouseAdvert(string Headline, string Body);

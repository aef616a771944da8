namespace Zorvan.Game.Core;

/// <summary>Something with an id that can be read and set.</summary>
public interface IZoIdentifier<ID> : IZoGetId<ID>, IZoSetId<ID>
{
}

using Zorvan.Engine.Objects;

namespace Zorvan.Game.Core;

/// <summary>A component that carries an authored id.</summary>
public abstract class ZoIdentifier<ID> : Component, IZoGetId<ID>, IZoSetId<ID>
{
    public ID id = default!;

    public abstract ID GetId();

    public abstract void SetId(ID id);
}

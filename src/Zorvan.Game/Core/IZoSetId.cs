namespace Zorvan.Game.Core;

public interface IZoSetId<ID>
{
    void SetId(ID id);
}

namespace Zorvan.Game.Core;

public interface IZoGetId<ID>
{
    ID GetId();
}

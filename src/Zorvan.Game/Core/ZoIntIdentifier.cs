namespace Zorvan.Game.Core;

public class ZoIntIdentifier : ZoIdentifier<int>
{
    public override int GetId() => id;

    public override void SetId(int id) => this.id = id;
}

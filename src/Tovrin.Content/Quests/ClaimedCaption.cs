using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Systems.Quest;

namespace Tovrin.Content.Quests;

/// <summary>The claim button of a quest row reads "CLAIMED" once its quest is claimed, instead of a dimmed CLAIM.</summary>
public sealed class ClaimedCaption : Component
{
    public const string Claim = "CLAIM";

    public const string Claimed = "CLAIMED";

    public ZoQuestUI? row;

    public ScreenText? caption;

    protected override void OnLateUpdate()
    {
        if (row is not null && caption is not null)
        {
            caption.text = row.IsClaimed ? Claimed : Claim;
        }
    }
}

using Zorvan.Engine.Runtime;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Core;

/// <summary>Holder of the two framework-level event records.</summary>
public static class ZoGameSpecificEvents
{
    public struct GameEvents
    {
        private static GameEvents _e;

        static GameEvents() => StaticState.Register(static () => _e = default);

        public ZoConstants.Enums.GameEvents gameEvents;

        public static void Trigger(ZoConstants.Enums.GameEvents gameEvents)
        {
            _e.gameEvents = gameEvents;
            ZoEventManager.TriggerEvent(_e);
        }
    }

    /// <summary>Merge-mode phase changes; <c>Fight</c> starts the match.</summary>
    public struct ZoMergerSpecificEvents
    {
        private static ZoMergerSpecificEvents _e;

        static ZoMergerSpecificEvents() => StaticState.Register(static () => _e = default);

        public ZoMergerConstants.Enums.MergerSpecificEvents tovrinEvents;

        public static void Trigger(ZoMergerConstants.Enums.MergerSpecificEvents tovrinEvents)
        {
            _e.tovrinEvents = tovrinEvents;
            ZoEventManager.TriggerEvent(_e);
        }
    }
}

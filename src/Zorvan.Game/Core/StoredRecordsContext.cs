using System.Text.Json.Serialization;
using Zorvan.Game.Merge.Bases;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Core;

/// <summary>
/// The shapes of the records the game keeps in the preference store, generated when the game is built: a saved
/// board and the quest progress, each as the array wrapper of <see cref="ZoJsonHelper"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(ZoJsonHelper.Wrapper<ZoTile.SavableTileData>), TypeInfoPropertyName = "SavedBoard")]
[JsonSerializable(typeof(ZoJsonHelper.Wrapper<ZoQuestData>), TypeInfoPropertyName = "SavedQuests")]
internal sealed partial class StoredRecordsContext : JsonSerializerContext;

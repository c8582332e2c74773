using System.Text.Json.Serialization;

namespace Stairshot.Dialogs;

/// <summary>How the lottery configuration is read, generated at build time: reading it the first time
/// then costs no reflection over its types (tens of milliseconds in the first frame of the menu).</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LotteryDataItem))]
internal sealed partial class LotteryJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace PetHouse;

/// <summary>
/// The catalogues' reader, generated at build time: the reflection-based one compiles accessors
/// while the house is being made, which the launch pays for in time and memory.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(InventoryItemList))]
[JsonSerializable(typeof(InventoryWardrobeList))]
internal sealed partial class CatalogueJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace PetHouse.Engine;

/// <summary>
/// The reminders file's reader and writer, generated at build time: reflection-based JSON costs the
/// launch a tenth of a second before the window can open.
/// </summary>
[JsonSerializable(typeof(List<ReminderRecord?>))]
internal sealed partial class ReminderFileJson : JsonSerializerContext;

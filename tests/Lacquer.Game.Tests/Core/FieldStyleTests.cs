using System.Reflection;
using System.Runtime.CompilerServices;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Core;

/// <summary>
/// A class shows its public fields in one style: lower camel case for a component's authored settings, never
/// upper camel case ones beside them (those are properties). Constants are not fields in this sense. Records the
/// preferences keep are left as they are: their public fields are the stored text's keys, and a field turned into
/// a property would drop out of the save.
/// </summary>
public class FieldStyleTests
{
    public static TheoryData<string> Assemblies => new() { "Lacquer.Engine", "Lacquer.Services", "Lacquer.Content", "Lacquer.Game" };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_class_mixes_upper_and_lower_camel_public_fields(string assemblyName)
    {
        var mixing = Assembly.Load(assemblyName).GetTypes()
            .Where(type => type.GetCustomAttribute<CompilerGeneratedAttribute>() == null && !IsStored(type))
            .Select(type => (type, fields: PublicFields(type)))
            .Where(t => t.fields.Any(f => char.IsUpper(f[0])) && t.fields.Any(f => char.IsLower(f[0])))
            .Select(t => $"{t.type.FullName} ({string.Join(", ", t.fields.Where(f => char.IsUpper(f[0])))})")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(mixing.Count == 0, $"{mixing.Count} classes mix field styles:\n{string.Join("\n", mixing)}");
    }

    private static bool IsStored(Type type) => typeof(UnlockableRecord).IsAssignableFrom(type) || type == typeof(GameSettingData);

    private static List<string> PublicFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(f => !f.IsLiteral && !f.IsSpecialName)
            .Select(f => f.Name)
            .ToList();
}

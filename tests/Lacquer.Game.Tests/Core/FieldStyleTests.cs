using System.Reflection;
using System.Runtime.CompilerServices;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Core;

/// <summary>
/// Public fields are a component's authored settings in lower camel case; upper camel members are properties.
/// A fixed value that cannot be a constant may be an upper camel static read-only field, but never in a class
/// that also has lower camel fields, so each class shows one style. Constants are not fields in this sense.
/// Records the preferences keep are left as they are: their public fields are the stored text's keys, and a
/// field turned into a property would drop out of the save.
/// </summary>
public class FieldStyleTests
{
    public static TheoryData<string> Assemblies => new() { "Lacquer.Engine", "Lacquer.Services", "Lacquer.Content", "Lacquer.Game" };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_class_mixes_upper_and_lower_camel_public_fields(string assemblyName) =>
        AssertNone(assemblyName, "mix field styles", BindingFlags.Instance | BindingFlags.Static,
            (_, fields) => fields.Any(f => char.IsUpper(f[0])) && fields.Any(f => char.IsLower(f[0])));

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_public_class_has_an_upper_camel_public_instance_field(string assemblyName) =>
        AssertNone(assemblyName, "have upper camel instance fields", BindingFlags.Instance,
            (type, fields) => type.IsVisible && fields.Any(f => char.IsUpper(f[0])));

    private static void AssertNone(string assemblyName, string fault, BindingFlags kinds, Func<Type, List<string>, bool> breaks)
    {
        var offenders = Assembly.Load(assemblyName).GetTypes()
            .Where(type => type.GetCustomAttribute<CompilerGeneratedAttribute>() == null && !IsStored(type))
            .Select(type => (type, fields: PublicFields(type, kinds)))
            .Where(t => breaks(t.type, t.fields))
            .Select(t => $"{t.type.FullName} ({string.Join(", ", t.fields.Where(f => char.IsUpper(f[0])))})")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(offenders.Count == 0, $"{offenders.Count} classes {fault}:\n{string.Join("\n", offenders)}");
    }

    private static bool IsStored(Type type) => typeof(UnlockableRecord).IsAssignableFrom(type) || type == typeof(GameSettingData);

    private static List<string> PublicFields(Type type, BindingFlags kinds) =>
        type.GetFields(BindingFlags.Public | kinds)
            .Where(f => !f.IsLiteral && !f.IsSpecialName)
            .Select(f => f.Name)
            .ToList();
}

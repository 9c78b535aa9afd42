using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Painting;

/// <summary>One nail shape of the shape catalogue; its unlock state is stored under <see cref="Identifier"/>.</summary>
public sealed class NailArtData : UnlockableRecord
{
    public string Identifier = "";
    public string localizationKey = "";

    public override string Key => Identifier;
}

using Lacquer.Engine.Core;

namespace Lacquer.Game.Core.Records;

/// <summary>One customer, that is one level.</summary>
public sealed class CustomerData
{
    public string Name { get; set; } = "";
    public int CustomerOrderOfAppearance { get; set; }
    public bool IsVip { get; set; }
    public List<ToolData> CustomerToolRequests { get; set; } = new();
    public List<NailShapeData> nailShapeRequests = new();
    public GameObject? customerTemplate;
    public GameObject? nailSetTemplate;
    public GameEnums.LevelType levelType;

    /// <summary>Identifier of the nail-art design of a nail-art level.</summary>
    public string stencilDesign = "";

    /// <summary>The customer schedule of a rush-hour level.</summary>
    public CustomCustomerType? customCustomers;

    public bool isNailArtLevel => levelType == GameEnums.LevelType.NailArt;
    public bool isRushHourLevel => levelType == GameEnums.LevelType.RushHour;

    public bool HasToolDataNamed(string toolName)
    {
        foreach (var tool in CustomerToolRequests)
            if (string.Equals(tool.ToolName, toolName, StringComparison.Ordinal)) return true;
        return false;
    }

    public override string ToString() => $"customer {Name} ({levelType}{(IsVip ? ", VIP" : "")})";
}

using System.Globalization;
using Lacquer.Content;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Game.Analytics;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Core.LevelGen;

/// <summary>
/// Turns a level number into the customer to play: the authored record while the progression lasts, a generated
/// one after it. Also draws rush-hour orders. All draws come from the world's one seeded generator.
/// </summary>
public sealed partial class LevelGenerationSystem : PersistentSingleton<LevelGenerationSystem>
{
    public CustomersSequence customersSequenceOld = new();
    public CustomersSequence customersSequenceNew = new();

    /// <summary>The progression in use.</summary>
    public CustomersSequence customersSequence = new();

    /// <summary>The tables generated levels draw from; the properties below read and write them, so there is one copy.</summary>
    public LevelGenerationData Tables { get; private set; } = new();

    public ToolData[] toolSetAvailable { get => Tables.toolSetAvailable; set => Tables.toolSetAvailable = value; }
    public ToolData[] nailArtConfigOfTools { get => Tables.nailArtConfigOfTools; set => Tables.nailArtConfigOfTools = value; }
    public NailShapeData[] nailShapesAvailable { get => Tables.nailShapesAvailable; set => Tables.nailShapesAvailable = value; }

    /// <summary>Identifiers of the nail-art designs of generated nail-art levels.</summary>
    public string[] stencilsForLevels { get => Tables.stencilsForLevels; set => Tables.stencilsForLevels = value; }

    /// <summary>Catalogue keys of the character models.</summary>
    public string[] normalCustomersTemplates { get => Tables.normalCustomersTemplates; set => Tables.normalCustomersTemplates = value; }
    public string[] vipCustomersTemplates { get => Tables.vipCustomersTemplates; set => Tables.vipCustomersTemplates = value; }

    /// <summary>Tools unlocked for rush-hour orders.</summary>
    public List<ToolData> unlockedToolSet = new();

    /// <summary>The tables this system was configured from.</summary>
    public GameData? Data { get; private set; }

    /// <summary>Which tools are unlocked, wired by each gameplay scene; when unset, every tool.</summary>
    public IToolUnlockQuery? ToolUnlocks { get; set; }

    /// <summary>Chooses the progression: 0 the old one, 1 the new one; other values keep the one in use.</summary>
    public Func<int> ProgressionType { get; set; } = static () => AbTestingManager.ab_progression_type;

    protected override void Awake()
    {
        if (Data == null) Configure(GameData.Load());
    }

    public void Configure(GameData data)
    {
        Data = data;
        customersSequenceOld = data.OldProgression;
        customersSequenceNew = data.NewProgression;
        customersSequence = customersSequenceOld;
        Tables = data.LevelGeneration;
        unlockedToolSet.Clear();
    }

    /// <summary>The customer of level <paramref name="customerNo"/> (from 1). An authored record is the same object on every call.</summary>
    public CustomerData GetCustomerData(int customerNo)
    {
        switch (ProgressionType())
        {
            case 0: customersSequence = customersSequenceOld; break;
            case 1: customersSequence = customersSequenceNew; break;
        }
        var authored = customersSequence.AllCustomersInSequence;
        var customer = customerNo >= 1 && customerNo <= authored.Count ? authored[customerNo - 1] : GenerateRandomCustomer(customerNo);
        if (customer.nailShapeRequests.Count > 0) AssignNailSet(customer, customer.nailShapeRequests[0]);
        customer.customerTemplate = customer.IsVip
            ? PickTemplate(vipCustomersTemplates, "Put some customer templates in vip customer array")
            : PickTemplate(normalCustomersTemplates, "Put some customer templates in normal customer array");
        return customer;
    }

    /// <summary>A new record for a level past the progression.</summary>
    private CustomerData GenerateRandomCustomer(int customerNo)
    {
        var customer = new CustomerData
        {
            Name = customerNo.ToString(CultureInfo.InvariantCulture),
            CustomerOrderOfAppearance = customerNo,
        };
        int r = World.Random.Range(0, 100);
        bool everyFifth = customerNo % 5 == 0;
        customer.IsVip = everyFifth;
        if (r >= 20 && !everyFifth)
        {
            customer.IsVip = false;
            customer.CustomerToolRequests.AddRange(nailArtConfigOfTools);
            customer.levelType = GameEnums.LevelType.NailArt;
            if (stencilsForLevels.Length > 0) customer.stencilDesign = stencilsForLevels[World.Random.Range(0, stencilsForLevels.Length)];
            if (nailShapesAvailable.Length > 0) customer.nailShapeRequests.Add(nailShapesAvailable[0]);
        }
        else
        {
            CalculateRequestTool(customer);
            customer.levelType = GameEnums.LevelType.Custom;
        }
        return customer;
    }

    /// <summary>A run of two or three consecutive tools (fewer at the end of the list) and one random shape.</summary>
    private void CalculateRequestTool(CustomerData customer)
    {
        int start = World.Random.Range(0, toolSetAvailable.Length);
        int count = World.Random.Range(2, 4);
        int shapeIndex = World.Random.Range(0, nailShapesAvailable.Length);
        for (int i = start; i < toolSetAvailable.Length && count > 0; i++, count--) customer.CustomerToolRequests.Add(toolSetAvailable[i]);
        if (shapeIndex < nailShapesAvailable.Length) customer.nailShapeRequests.Add(nailShapesAvailable[shapeIndex]);
    }

    /// <summary>The nail set of the requested shape, when that shape is one of the generator's shapes.</summary>
    private void AssignNailSet(CustomerData customer, NailShapeData requested)
    {
        foreach (var shape in nailShapesAvailable)
            if (ReferenceEquals(shape, requested)) customer.nailSetTemplate = shape.nailTemplate;
    }

    private GameObject? PickTemplate(string[] keys, string emptyMessage)
    {
        if (keys.Length == 0)
        {
            Log.Error(emptyMessage);
            return null;
        }
        return TemplateCatalogue.Instance.Resolve(keys[World.Random.Range(0, keys.Length)]);
    }

    /// <summary>The painted preview of the first shape named <paramref name="identifier"/>, or null.</summary>
    public string? GetPaintedSprite(string identifier)
    {
        foreach (var shape in nailShapesAvailable)
            if (string.Equals(shape.nailName, identifier, StringComparison.Ordinal)) return shape.previewSpritePainted;
        return null;
    }
}

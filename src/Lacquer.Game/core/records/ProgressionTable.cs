using Lacquer.Content.DataFiles;

namespace Lacquer.Game.Core.Records;

/// <summary>
/// Reads a customer progression (customers_old.json, customers_new.json). Faults inside one level are reported and
/// mended so the level stays playable: unknown tools are left out, a salon level left with no activity or shape gets
/// the first of the generator's, a nail-art level without a design gets the first design, a rush-hour level without a
/// schedule becomes a salon level.
/// </summary>
internal static class ProgressionTable
{
    public const string OldFileName = "customers_old.json";
    public const string NewFileName = "customers_new.json";

    public static CustomersSequence? FromData(DataNode root, string name, GameDataLookup lookup, LevelGenerationData generation)
    {
        var items = root.Items("AllCustomersInSequence");
        if (items.Count == 0)
        {
            root.Report("AllCustomersInSequence", "no levels");
            return null;
        }
        var sequence = new CustomersSequence { Name = name };
        // No entry is ever skipped, so the customer at index i is level i + 1; dropping a bad one
        // here would renumber every later level.
        for (int i = 0; i < items.Count; i++) sequence.AllCustomersInSequence.Add(Customer(items[i], i + 1, lookup, generation));
        return sequence;
    }

    private static CustomerData Customer(DataNode node, int level, GameDataLookup lookup, LevelGenerationData generation)
    {
        int authoredNumber = node.Int("CustomerOrderOfAppearance", level);
        if (authoredNumber != level) node.Report("CustomerOrderOfAppearance", $"is {authoredNumber} but the entry is level {level}; using {level}");
        var customer = new CustomerData
        {
            Name = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CustomerOrderOfAppearance = level,
            IsVip = node.Bool("IsVip", false),
            levelType = node.Enum("levelType", GameEnums.LevelType.Custom, required: true),
            CustomerToolRequests = lookup.Tools(node, "CustomerToolRequests"),
            nailShapeRequests = lookup.Shapes(node, "nailShapeRequests"),
            stencilDesign = node.String("stencilDesign"),
        };
        switch (customer.levelType)
        {
            case GameEnums.LevelType.RushHour:
                customer.customCustomers = Schedule(node.Child("customCustomers", required: true), lookup);
                if (customer.customCustomers == null)
                {
                    node.Report("levelType", "a rush-hour level needs a customer schedule; playing it as a salon level");
                    customer.levelType = GameEnums.LevelType.Custom;
                    MendSalonLevel(node, customer, generation);
                }
                break;
            case GameEnums.LevelType.NailArt:
                if (customer.CustomerToolRequests.Count == 0)
                {
                    node.Report("CustomerToolRequests", "no activities; using the nail-art activities");
                    customer.CustomerToolRequests.AddRange(generation.nailArtConfigOfTools);
                }
                if (!LevelGenerationData.IsKnownDesign(customer.stencilDesign))
                {
                    var problem = customer.stencilDesign.Length == 0 ? "missing" : $"\"{customer.stencilDesign}\" is not a known nail-art design";
                    node.Report("stencilDesign", $"{problem}; using \"{generation.stencilsForLevels[0]}\"");
                    customer.stencilDesign = generation.stencilsForLevels[0];
                }
                MendShape(node, customer, generation);
                break;
            default:
                MendSalonLevel(node, customer, generation);
                break;
        }
        return customer;
    }

    private static void MendSalonLevel(DataNode node, CustomerData customer, LevelGenerationData generation)
    {
        // The lookup has already dropped unknown names, so the count is zero both for an empty
        // list and for one with only unknown tools. A single known tool is enough to skip the
        // fallback.
        if (customer.CustomerToolRequests.Count == 0)
        {
            var first = generation.toolSetAvailable[0];
            node.Report("CustomerToolRequests", $"no known activity; using \"{first.ToolName}\"");
            customer.CustomerToolRequests.Add(first);
        }
        MendShape(node, customer, generation);
    }

    private static void MendShape(DataNode node, CustomerData customer, LevelGenerationData generation)
    {
        if (customer.nailShapeRequests.Count > 0) return;
        var first = generation.nailShapesAvailable[0];
        node.Report("nailShapeRequests", $"no known shape; using \"{first.nailName}\"");
        customer.nailShapeRequests.Add(first);
    }

    private static CustomCustomerType? Schedule(DataNode? node, GameDataLookup lookup)
    {
        if (node == null) return null;
        var schedule = new CustomCustomerType
        {
            timeForLevel = node.Int("timeForLevel", 90, min: 1),
            isOnboardingLevel = node.Bool("isOnboardingLevel", false),
        };
        // Each entry wraps a child with the same name as the list: the wrapper holds spawnTime,
        // the child the wait, reward and orders.
        foreach (var entry in node.Items("customCustomersData"))
        {
            var authored = entry.Child("customCustomersData", required: true);
            if (authored == null) continue;
            var customer = new CustomCustomerData
            {
                waitTime = authored.Float("waitTime", 30f),
                coinsReward = authored.Int("coinsReward", 20, min: 0),
            };
            // One order per resolved name, in authored order; a tool named twice gives two orders.
            foreach (var tool in lookup.Tools(authored, "customerOrders")) customer.customerOrders.Add(new CustomerOrdersRushHour { customerOrder = tool });
            if (customer.customerOrders.Count == 0)
            {
                authored.Report("customerOrders", "no known tool; customer left out");
                continue;
            }
            schedule.customCustomersData.Add(new CustomCustomerRushType { customCustomersData = customer, spawnTime = entry.Float("spawnTime", 0f) });
        }
        // One remaining customer keeps the schedule: if two of three entries name only unknown
        // tools, the level runs with the third. With none left, null makes Customer fall back to a
        // salon level.
        if (schedule.customCustomersData.Count > 0) return schedule;
        node.Report("customCustomersData", "no playable customer");
        return null;
    }
}

using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.NailArt;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Shapes;

namespace Lacquer.Game.Economy.GiftBox;

/// <summary>What an opened box gave: its kind, the name shown under it and its picture (none when it has no picture).</summary>
public sealed record GivenGift(GiftType Type, string Name, Sprite? Picture, string? Item = null);

// Which gifts are still possible, the weighted draw, and handing the gift over.
public sealed partial class GiftBoxPanel
{
    private static ColorStoreData? Colors => ColorDataManager.InstanceIfAny?.colorStoreData;
    private static NailArtStateManager? Shapes => NailArtStateManager.InstanceIfAny;

    /// <summary>Marks each kind available or not and sums the weights of the available ones.</summary>
    public void ComputeAvailability()
    {
        foreach (var gift in giftDatas)
        {
            gift.isAvailable = gift.giftType switch
            {
                GiftType.Coin => true,
                GiftType.Color => Colors?.CheckIfHasLockedColor() ?? false,
                GiftType.NailShape => Shapes?.CheckIfHasLockedNail() ?? false,
                GiftType.Pattern => NextPattern() != null,
                _ => false,
            };
        }
        totalGiftWeight = GiftChooser.TotalWeight(giftDatas);
    }

    public int ChooseGift() => GiftChooser.Choose(giftDatas, World.Random.Range(0f, totalGiftWeight));

    /// <summary>The art of the next nail-art level ahead in the authored sequence; null when there is none.</summary>
    public static StencilDesignDataPerLevel? NextPattern()
    {
        var sequence = LevelGenerationSystem.InstanceIfAny?.customersSequence.AllCustomersInSequence;
        var designs = NailStencilsManager.InstanceIfAny?.stencilDatabase;
        if (sequence == null || designs == null) return null;
        int from = Math.Max(0, GameManager.InstanceIfAny?.currentCustomerNo ?? 0);
        for (int i = from; i < sequence.Count; i++)
            if (sequence[i].levelType == GameEnums.LevelType.NailArt) return designs.Find(sequence[i].stencilDesign);
        return null;
    }

    /// <summary>
    /// Gives the chosen gift. A colour or shape is drawn among the locked ones only, so nothing owned is offered
    /// again; should none be left since the claim, the box gives coins instead.
    /// </summary>
    private GivenGift GiveGift(GiftData? chosen)
    {
        switch (chosen?.giftType)
        {
            case GiftType.Color when Colors?.CheckIfHasLockedColor() == true && Colors.GetRandomLockedColor() is { } color:
                Log.Info("Give color");
                color.LoadDataIfNeeded(World.Preferences);
                color.IsUnlocked = true;
                return new GivenGift(GiftType.Color, "Nail Polish", ColorDataManager.InstanceIfAny?.colorRefData.GetNailPaintSpriteFromId((int)color.colorId), color.colorId.ToString());
            case GiftType.NailShape when Shapes?.CheckIfHasLockedNail() == true && Shapes.GetRandomLockedNail() is { } shape:
                Log.Info("Give nail shape");
                shape.LoadDataIfNeeded(World.Preferences);
                shape.IsUnlocked = true;
                return new GivenGift(GiftType.NailShape, "Nail Shape", Shapes.GetNailArtImageById(shape.Identifier), shape.Identifier);
            case GiftType.Pattern when NextPattern() is { } pattern:
                Log.Info("Give pattern");
                return new GivenGift(GiftType.Pattern, "New Art Pattern", pattern.giftSprite, pattern.designName);
            default:
                Log.Info("Give coins");
                coinsToAdd = World.Random.Range(coinsRewardRange[0], coinsRewardRange[1]);
                isGiftedCoins = true;
                var coins = chosen?.giftType == GiftType.Coin ? chosen : Array.Find(giftDatas, g => g.giftType == GiftType.Coin);
                return new GivenGift(GiftType.Coin, coinsToAdd + " Coins", coins?.giftSprites.Length > 0 ? coins.giftSprites[0] : null);
        }
    }
}

/*
 * Pins the shared vocabulary of the game: enum numbers, animation parameter ids, tags, preference
 * keys and layers. Expected values stand as literals beside the constants, so a renamed string or
 * a renumbered member fails here before it can disagree with saved data or assets. Theory tables
 * feed the value checks, and separate tests look at counts and uniqueness, which a check of single
 * values can't cover.
 */
using Lacquer.Game.Core;
using static Lacquer.Game.Core.GameConstants;

namespace Lacquer.Game.Tests.Core;

public class VocabularyTests
{
    // Stored and compared as integers: a renumbered member would silently change saved data.
    public static TheoryData<Enum, int> EnumValues => new()
    {
        { ActivityType.NailPainting, 0 }, { ActivityType.NailPaintRemoving, 1 }, { ActivityType.NailFiling, 2 },
        { ActivityType.NailCutting, 3 }, { ActivityType.CuticleRemoving, 4 }, { ActivityType.NailArt_ShapeSelection, 5 },
        { ActivityType.NailArt_StencilSelection, 6 }, { ActivityType.NailArtBasePaint, 7 }, { ActivityType.NailShapeSelection, 8 },
        { ActivityType.NailSprinklesSelection, 9 }, { ActivityType.HairTrimming, 10 }, { ActivityType.NailBuffer, 11 },
        { ActivityIdentifier.None, 0 }, { ActivityIdentifier.NailCutter, 1 }, { ActivityIdentifier.Filer, 2 },
        { ActivityIdentifier.NailRemover, 3 }, { ActivityIdentifier.NailBrush, 4 }, { ActivityIdentifier.NailPolish, 5 },
        { ActivityIdentifier.CuticlePusher, 6 }, { ActivityIdentifier.NailSelection, 7 }, { ActivityIdentifier.HairTrimmer, 8 },
        { ActivityIdentifier.NailBuffer, 9 },
        { NailLayer.PaintableBase, 0 }, { NailLayer.RemovableBase, 1 }, { NailLayer.FilingLayer, 2 }, { NailLayer.CuttingLayer, 3 },
        { NailLayer.MarkingLayer, 4 }, { NailLayer.DummyNail, 5 }, { NailLayer.CuticleLayer, 6 },
        { NailLayer.WornOffPolishLayer, 7 }, { NailLayer.BufferBase, 8 },
        { GameEnums.LevelType.Custom, 0 }, { GameEnums.LevelType.NailArt, 1 }, { GameEnums.LevelType.RushHour, 2 },
        { GameEnums.TweenType.Once, 0 }, { GameEnums.TweenType.Loop, 1 }, { GameEnums.TweenType.PingPong, 2 },
    };

    /// <summary>
    /// Convert.ToInt32 works on the boxed enum whatever its type, so one test serves members of
    /// different enums.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnumValues))]
    public void EnumMembersKeepTheirIntegerValues(Enum member, int value) => Assert.Equal(value, Convert.ToInt32(member));

    /// <summary>
    /// Catches a member added without a row in EnumValues, which lists 12, 10, 9, 3 and 3 members
    /// for these types. A new member needs both a row there and a higher count here. GetValues
    /// returns one element per name, so an alias that reuses a number counts too.
    /// </summary>
    [Theory]
    [InlineData(typeof(ActivityType), 12)]
    [InlineData(typeof(ActivityIdentifier), 10)]
    [InlineData(typeof(NailLayer), 9)]
    [InlineData(typeof(GameEnums.LevelType), 3)]
    [InlineData(typeof(GameEnums.TweenType), 3)]
    public void EnumsHaveNoUnlistedMembers(Type type, int count) => Assert.Equal(count, Enum.GetValues(type).Length);

    /// <summary>
    /// Pairs each id with the parameter name it's computed from. The name can't be guessed from the
    /// constant: NeutralAnimationId belongs to "shrug", GetupAnimationId to "get_up" and
    /// ToolActionAnimationId to "Action" with a capital. Both tests below read this table, so a new
    /// id should get a row here.
    /// </summary>
    public static TheoryData<int, string> AnimationParameters => new()
    {
        { AnimationConstants.NailCutterAnimation, "cut" }, { AnimationConstants.IdleAnimationId, "idle" },
        { AnimationConstants.WalkInAnimationId, "walk_in" }, { AnimationConstants.PlaceHandsAnimationId, "put_hands" },
        { AnimationConstants.WalkAwayAnimationId, "walk_away" }, { AnimationConstants.WalkAwaySadAnimationId, "walk_away_sad" },
        { AnimationConstants.ClapAnimationId, "clap" }, { AnimationConstants.ThumbsUpAnimationId, "thumbs_up" },
        { AnimationConstants.SitAnimationId, "sit" }, { AnimationConstants.NailBitingAnimationId, "bite_nail" },
        { AnimationConstants.CoughAnimationId, "cough" }, { AnimationConstants.SitWaveAnimationId, "sit_wave" },
        { AnimationConstants.GetupAnimationId, "get_up" }, { AnimationConstants.HappyAnimationId, "happy" },
        { AnimationConstants.NeutralAnimationId, "shrug" }, { AnimationConstants.SadAnimationId, "sad" },
        { AnimationConstants.AngryAnimationId, "angry" }, { AnimationConstants.SelfieAnimationId, "selfie" },
        { AnimationConstants.ToolActionAnimationId, "Action" }, { AnimationConstants.GiftBoxAppearAnimationId, "gift_box_appear" },
        { AnimationConstants.GiftBoxOpenAnimationId, "gift_box_open" }, { AnimationConstants.GiftBoxResetAnimationId, "gift_box_reset" },
        { AnimationConstants.GiftNailPolishPresentAnimationId, "gift_nail_polish_present" },
        { AnimationConstants.GiftCoinsPresentAnimationId, "gift_coins_present" },
        { AnimationConstants.GiftPatternPresentAnimationId, "gift_pattern_present" },
        { AnimationConstants.GiftNailShapePresentAnimationId, "gift_nail_shape_present" },
        { AnimationConstants.GiftResetAnimationId, "gift_reset" }, { AnimationConstants.WaitSitAnimationId, "sit_wait" },
        { AnimationConstants.GoToFirstSeatAnimationId, "goto_seat_1" }, { AnimationConstants.GoToSecondSeatAnimationId, "goto_seat_2" },
        { AnimationConstants.GoToThirdSeatAnimationId, "goto_seat_3" }, { AnimationConstants.LookAtHandAnimationId, "look_at_hand" },
        { AnimationConstants.ToolMenuAnimationId, "tool_menu" }, { AnimationConstants.LookAtHandPalmAnimationId, "look_at_hand_palm" },
    };

    /// <summary>
    /// Recomputes each id from the literal name through ParameterId, so no id number has to be
    /// written down. A name changed on one side only makes the two ids differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnimationParameters))]
    public void AnimationIdsComeFromTheExactParameterNames(int id, string name) =>
        Assert.Equal(AnimationConstants.ParameterId(name), id);

    [Fact]
    public void AnimationIdsAreDistinct()
    {
        var ids = new HashSet<int>();
        // Each row comes out as an object array, id first and name second. Add returns false when
        // the id was already seen, and the message then names the later of the two parameters. Two
        // names with one id couldn't be told apart by code that passes ids.
        foreach (var row in AnimationParameters) Assert.True(ids.Add((int)row[0]), $"\"{row[1]}\" shares its id");
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants, so turning one of these members into a
    /// static readonly field would stop this from compiling. The text doesn't always follow the
    /// member's name: BlockCuticle is "Block", LevelConstant is "Level" and UserConsent is
    /// "Consent".
    /// </summary>
    [Theory]
    [InlineData(GameTags.SliceTag, "Sliceable")]
    [InlineData(GameTags.Untagged, "Untagged")]
    [InlineData(GameTags.BlockCuticle, "Block")]
    [InlineData(GameTags.ToolGlobalTarget, "ToolGlobalTarget")]
    [InlineData(GameTags.ToolTarget, "ToolTarget")]
    [InlineData(GameTags.FilingGuide, "FilingGuide")]
    [InlineData(GameTags.MainCamera, "MainCamera")]
    [InlineData(ResetConstants.currentVersion, "1.0.8")]
    [InlineData(PreferenceConstants.LevelConstant, "Level")]
    [InlineData(PreferenceConstants.MusicSound, "music_sound")]
    [InlineData(PreferenceConstants.SfxSound, "sfx_sound")]
    [InlineData(PreferenceConstants.Vibrate, "vibrate")]
    [InlineData(PreferenceConstants.UserConsent, "Consent")]
    [InlineData(PreferenceConstants.ShowRateUs, "show_rate_us")]
    [InlineData(PreferenceConstants.UsedUnlockedNailShape, "used_unlocked_nail_shape")]
    [InlineData(PreferenceConstants.UsedUnlockedNailPolishColor, "used_unlocked_nail_polish_color")]
    [InlineData(PreferenceConstants.FirstNailPolishLevel, "first_nail_polish_level")]
    [InlineData(PreferenceConstants.LastForcedRVLevel, "last_forced_rv_level")]
    [InlineData(PreferenceConstants.ConsecutiveLevelsPlayed, "consecutive_levels_played")]
    [InlineData(PreferenceConstants.UpgradesCount, "upgrades_count")]
    [InlineData(PreferenceConstants.CurrentUpgradableItems, "current_upgradable_items")]
    public void NamedStringsAreExact(string constant, string expected) => Assert.Equal(expected, constant);

    /// <summary>
    /// Ties the constant, its number and the name lookup together. The names follow no single
    /// pattern: "Ignore Raycast" has a space, and "NailEdgeLayer" keeps the suffix that "Pickable"
    /// drops.
    /// </summary>
    [Theory]
    [InlineData("Ignore Raycast", GameLayers.IgnoreRaycastLayer, 2)]
    [InlineData("Pickable", GameLayers.PickableLayer, 15)]
    [InlineData("NailInteractablePart", GameLayers.NailInteractablePartLayer, 9)]
    [InlineData("NailEdgeLayer", GameLayers.NailEdgeLayer, 10)]
    public void NamedLayersHaveTheirNumbers(string name, int constant, int number)
    {
        Assert.Equal(number, constant);
        Assert.Equal(number, GameLayers.NameToLayer(name));
    }

    [Fact]
    public void LayersAreDistinctAndInRangeAndUnknownNamesAreMinusOne()
    {
        // Listed by hand, so a new layer constant is checked for clashes only once it's added
        // here.
        var layers = new[]
        {
            GameLayers.DefaultLayer, GameLayers.IgnoreRaycastLayer, GameLayers.NailInteractablePartLayer, GameLayers.NailEdgeLayer,
            GameLayers.PaintableNailLayer, GameLayers.DraggableSurfaceLayer, GameLayers.ForbiddenAreaLayer, GameLayers.HairAreaLayer,
            GameLayers.PickableLayer, GameLayers.ToolLayer,
        };
        Assert.Equal(layers.Length, layers.Distinct().Count());
        // Each layer is one bit of a 32-bit mask. C# takes the shift count modulo 32, so a layer
        // numbered 32 would give 1 << 0 and select layer 0 instead.
        Assert.All(layers, l => Assert.InRange(l, 0, 31));
        // Differs from "NailEdgeLayer" only in case, so the lookup must be case-sensitive and must
        // report a miss as -1 without throwing. Callers have to test for -1 before using the
        // result as a layer.
        Assert.Equal(-1, GameLayers.NameToLayer("nailedgelayer"));
        // The mask joins one bit per layer: 512 for layer 9 and 1024 for layer 10 make 1536.
        Assert.Equal((1 << 9) | (1 << 10), GameLayers.MaskOf(GameLayers.NailInteractablePartLayer, GameLayers.NailEdgeLayer));
    }

    /// <summary>
    /// Ordinal comparison treats tags that differ only in case as different, so only an exact
    /// repeat lowers the distinct count.
    /// </summary>
    [Fact]
    public void TagListHoldsEveryTagOnce() =>
        Assert.Equal(GameTags.All.Count, GameTags.All.Distinct(StringComparer.Ordinal).Count());
}

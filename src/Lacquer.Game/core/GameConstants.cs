using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Core;

/// <summary>Names and numbers shared by the whole game; groups only, no members of its own.</summary>
public static partial class GameConstants
{
    /// <summary>Object tags, compared as exact strings.</summary>
    public static class GameTags
    {
        /// <summary>Nail pieces the cutter may slice.</summary>
        public const string SliceTag = "Sliceable";
        /// <summary>The default tag; also given to objects that must stop counting as tagged.</summary>
        public const string Untagged = "Untagged";
        /// <summary>The collider a cuticle touches once it has been pushed back completely.</summary>
        public const string BlockCuticle = "Block";
        /// <summary>The object tools turn towards.</summary>
        public const string ToolGlobalTarget = "ToolGlobalTarget";
        /// <summary>The cutting guide's object on a nail set.</summary>
        public const string ToolTarget = "ToolTarget";
        /// <summary>The filing guide's object on a nail set.</summary>
        public const string FilingGuide = "FilingGuide";
        /// <summary>The camera rig.</summary>
        public const string MainCamera = "MainCamera";
        /// <summary>Interface parent of flying coins.</summary>
        public const string CoinTrack = "CoinTrack";
        /// <summary>Where reward coins start their flight.</summary>
        public const string ClaimPoint = "ClaimPoint";
        /// <summary>Where reward coins land.</summary>
        public const string CoinDestination = "CoinDestination";
        /// <summary>Where rush-hour coins land.</summary>
        public const string RushCoin = "RushCoin";
    }

    /// <summary>Object layers (0-31).</summary>
    public static class GameLayers
    {
        /// <summary>Rays ignore objects on this layer (cut-off nail pieces).</summary>
        public const int IgnoreRaycastLayer = 2;
        /// <summary>The filing part of the hand.</summary>
        public const int NailInteractablePartLayer = 9;
        /// <summary>A peeled-off stencil.</summary>
        public const int PickableLayer = 15;
    }

    public static class ResetConstants
    {
        /// <summary>The data version; stored progress written by any other version is wiped at start-up.</summary>
        public const string currentVersion = "1.0.8";
        public const bool shouldReset = true;
    }

    /// <summary>Preference keys named in code; <see cref="PreferenceKeys"/> lists every key with its meaning.</summary>
    public static class PreferenceConstants
    {
        public const string LevelConstant = PreferenceKeys.Level;
        public const string MusicSound = PreferenceKeys.MusicSound;
        public const string SfxSound = PreferenceKeys.SfxSound;
        public const string Vibrate = PreferenceKeys.Vibrate;
        public const string UserConsent = PreferenceKeys.Consent;
        public const string ShowRateUs = PreferenceKeys.ShowRateUs;
        public const string UsedUnlockedNailShape = PreferenceKeys.UsedUnlockedNailShape;
        public const string UsedUnlockedNailPolishColor = PreferenceKeys.UsedUnlockedNailPolishColor;
        public const string FirstNailPolishLevel = PreferenceKeys.FirstNailPolishLevel;
        public const string LastForcedRVLevel = PreferenceKeys.LastForcedRvLevel;
        public const string ConsecutiveLevelsPlayed = PreferenceKeys.ConsecutiveLevelsPlayed;
        public const string UpgradesCount = PreferenceKeys.UpgradesCount;
        public const string CurrentUpgradableItems = PreferenceKeys.CurrentUpgradableItems;
    }
}

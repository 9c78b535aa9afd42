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
        /// <summary>The camera rig (the engine's main camera carries it too).</summary>
        public const string MainCamera = Lacquer.Engine.Rendering.Camera.MainCameraTag;
        /// <summary>Interface parent of flying coins.</summary>
        public const string CoinTrack = "CoinTrack";
        /// <summary>Where reward coins start their flight.</summary>
        public const string ClaimPoint = "ClaimPoint";
        /// <summary>Where reward coins land.</summary>
        public const string CoinDestination = "CoinDestination";
        /// <summary>Where rush-hour coins land.</summary>
        public const string RushCoin = "RushCoin";

        /// <summary>Every tag the game sets or looks for.</summary>
        public static readonly IReadOnlyList<string> All = new[]
        {
            SliceTag, Untagged, BlockCuticle, ToolGlobalTarget, ToolTarget, FilingGuide, MainCamera, CoinTrack,
            ClaimPoint, CoinDestination, RushCoin,
        };
    }

    /// <summary>
    /// Object layers (0-31). Rays ignore <see cref="IgnoreRaycastLayer"/>; the others are the layers the authored
    /// masks of the tools and the hand are built from, so templates and tools agree on the numbers.
    /// </summary>
    public static class GameLayers
    {
        public const int DefaultLayer = 0;
        /// <summary>Rays ignore objects on this layer (cut-off nail pieces).</summary>
        public const int IgnoreRaycastLayer = 2;
        /// <summary>The filing part of the hand: only contacts with colliders on it deform the nail.</summary>
        public const int NailInteractablePartLayer = 9;
        /// <summary>The nail edges that the polish tip's edge ray looks for.</summary>
        public const int NailEdgeLayer = 10;
        /// <summary>The paintable nail surfaces (polish, brush, remover and buffer masks; cutting and filing guides).</summary>
        public const int PaintableNailLayer = 11;
        /// <summary>The table surface under the working area that the press ray hits.</summary>
        public const int DraggableSurfaceLayer = 12;
        /// <summary>Areas a dragged tool must not enter.</summary>
        public const int ForbiddenAreaLayer = 13;
        /// <summary>The hair areas on the back of the hand.</summary>
        public const int HairAreaLayer = 14;
        /// <summary>A peeled-off stencil.</summary>
        public const int PickableLayer = 15;
        /// <summary>The tools themselves (what the interactors pick).</summary>
        public const int ToolLayer = 16;
        /// <summary>The tap areas of the salon's upgradable items.</summary>
        public const int UpgradableItemLayer = 17;
        /// <summary>The tap areas of the salon's lamps.</summary>
        public const int LampLayer = 18;
        /// <summary>The seated customer's own arms and her other hand, which the hand close-ups leave out.</summary>
        public const int BesideTheWorkLayer = 19;
        /// <summary>The face close-up set, seen only by its own camera.</summary>
        public const int FaceCloseUpLayer = 30;

        public const string NailInteractablePart = "NailInteractablePart";
        public const string NailEdge = "NailEdgeLayer";

        /// <summary>The number of a named layer, or -1 for a name the game does not use.</summary>
        public static int NameToLayer(string name) => name switch
        {
            "Default" => DefaultLayer,
            "Ignore Raycast" => IgnoreRaycastLayer,
            NailInteractablePart => NailInteractablePartLayer,
            NailEdge => NailEdgeLayer,
            "PaintableNail" => PaintableNailLayer,
            "DraggableSurface" => DraggableSurfaceLayer,
            "ForbiddenArea" => ForbiddenAreaLayer,
            "HairArea" => HairAreaLayer,
            "Pickable" => PickableLayer,
            "Tool" => ToolLayer,
            "UpgradableItem" => UpgradableItemLayer,
            "Lamp" => LampLayer,
            _ => -1,
        };

        /// <summary>A mask with the bits of the given layers.</summary>
        public static int MaskOf(params ReadOnlySpan<int> layers)
        {
            int mask = 0;
            foreach (int layer in layers) mask |= 1 << layer;
            return mask;
        }
    }

    public static class ResetConstants
    {
        /// <summary>The data version; stored progress written by any other version is wiped at start-up.</summary>
        public const string currentVersion = "1.0.8";
        // Kept with the version for the data's sake; nothing reads it, a version mismatch always resets.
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

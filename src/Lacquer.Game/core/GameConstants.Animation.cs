/*
 * Turns the animation parameter names into integer ids, so that callers can pass an id instead of
 * repeating a string. Each field's initializer sends one literal through `ParameterId`, which
 * hands it to `Animator.StringToHash`; the results are kept in static readonly fields and don't
 * change afterwards. Nothing here checks a literal against a controller: a misspelt one still
 * compiles and yields an id, just not that of the intended parameter. Rename a parameter and its
 * literal together.
 */
using Lacquer.Engine.Animation;

namespace Lacquer.Game.Core;

public static partial class GameConstants
{
    /// <summary>
    /// Animation-controller parameter names (the animation assets' contract) and their integer ids, computed once
    /// when the game starts with the animator's own hash, so the ids match those of the animators.
    /// </summary>
    public static class AnimationConstants
    {
        /// <summary>
        /// The ids are computed at run time, so they are not constants and can't serve as `case`
        /// labels or attribute arguments; compare them with `==`.
        /// </summary>
        public static readonly int NailCutterAnimation = ParameterId("cut");
        public static readonly int IdleAnimationId = ParameterId("idle");
        public static readonly int WalkInAnimationId = ParameterId("walk_in");
        public static readonly int PlaceHandsAnimationId = ParameterId("put_hands");
        public static readonly int WalkAwayAnimationId = ParameterId("walk_away");
        /// <summary>
        /// The whole string is hashed, so "walk_away_sad" is a parameter of its own and not a
        /// variant reached through "walk_away".
        /// </summary>
        public static readonly int WalkAwaySadAnimationId = ParameterId("walk_away_sad");
        public static readonly int ClapAnimationId = ParameterId("clap");
        public static readonly int ThumbsUpAnimationId = ParameterId("thumbs_up");
        public static readonly int SitAnimationId = ParameterId("sit");
        public static readonly int NailBitingAnimationId = ParameterId("bite_nail");
        public static readonly int CoughAnimationId = ParameterId("cough");
        public static readonly int SitWaveAnimationId = ParameterId("sit_wave");
        public static readonly int GetupAnimationId = ParameterId("get_up");
        public static readonly int HappyAnimationId = ParameterId("happy");
        /// <summary>
        /// The field name and the parameter differ here: the neutral reaction is the parameter
        /// "shrug", so search the controllers for that word.
        /// </summary>
        public static readonly int NeutralAnimationId = ParameterId("shrug");
        public static readonly int SadAnimationId = ParameterId("sad");
        public static readonly int AngryAnimationId = ParameterId("angry");
        public static readonly int SelfieAnimationId = ParameterId("selfie");
        /// <summary>
        /// Spelt with a capital A, unlike the other names here; keep the case, since the text must
        /// equal the controller's parameter name.
        /// </summary>
        public static readonly int ToolActionAnimationId = ParameterId("Action");
        public static readonly int GiftBoxAppearAnimationId = ParameterId("gift_box_appear");
        public static readonly int GiftBoxOpenAnimationId = ParameterId("gift_box_open");
        public static readonly int GiftBoxResetAnimationId = ParameterId("gift_box_reset");
        public static readonly int GiftNailPolishPresentAnimationId = ParameterId("gift_nail_polish_present");
        public static readonly int GiftCoinsPresentAnimationId = ParameterId("gift_coins_present");
        public static readonly int GiftPatternPresentAnimationId = ParameterId("gift_pattern_present");
        public static readonly int GiftNailShapePresentAnimationId = ParameterId("gift_nail_shape_present");
        public static readonly int GiftResetAnimationId = ParameterId("gift_reset");
        public static readonly int WaitSitAnimationId = ParameterId("sit_wait");
        /// <summary>
        /// Seats count from 1 in the parameter names: first is "goto_seat_1", third is
        /// "goto_seat_3".
        /// </summary>
        public static readonly int GoToFirstSeatAnimationId = ParameterId("goto_seat_1");
        public static readonly int GoToSecondSeatAnimationId = ParameterId("goto_seat_2");
        public static readonly int GoToThirdSeatAnimationId = ParameterId("goto_seat_3");
        public static readonly int LookAtHandAnimationId = ParameterId("look_at_hand");
        public static readonly int ToolMenuAnimationId = ParameterId("tool_menu");
        public static readonly int LookAtHandPalmAnimationId = ParameterId("look_at_hand_palm");

        /// <summary>The animator's id of a parameter name (the engine's one name-to-id hash).</summary>
        public static int ParameterId(string name) => Animator.StringToHash(name);
    }
}

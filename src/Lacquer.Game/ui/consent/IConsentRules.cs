namespace Lacquer.Game.Ui.Consent;

/// <summary>What the advert layer says about privacy consent, and what it is told of the player's answer.</summary>
public interface IConsentRules
{
    /// <summary>Whether privacy-consent rules apply to this player (the settings then offer the privacy button).</summary>
    bool ConsentRulesApply { get; }

    /// <summary>The player's stored advert consent, passed on at every launch and whenever it changes.</summary>
    void ConsentPermission(bool granted);
}

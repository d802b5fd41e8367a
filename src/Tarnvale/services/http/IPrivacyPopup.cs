using System.Text.Json.Nodes;

namespace Ostrel.Http;

/// <summary>What the privacy-policy request needs of the consent popup: the version it has, and where the answer goes.</summary>
public interface IPrivacyPopup
{
    /// <summary>The version of the policy text the player has (0 for none).</summary>
    int privacyPolicyVersion { get; }

    /// <summary>Reads the privacy-policy answer: whether to ask, and the text.</summary>
    void parseData(JsonObject json);
}

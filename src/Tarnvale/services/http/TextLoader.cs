using System.Text.Json.Nodes;

namespace Ostrel.Http;

/// <summary>Asks for the privacy policy of the player's region and hands the answer to the consent popup.</summary>
public sealed class TextLoader : HttpsClient
{
    public Action<bool>? onReceieveText;
    public IPrivacyPopup? privacyPopup;
    /// <summary>The label that publishes the game; chooses the built-in text.</summary>
    public Company company;
    /// <summary>The built-in privacy texts of the two labels (content).</summary>
    public string ostrelDescription = "";
    public string quellDescription = "";

    public void request(Action<bool> onReceieveText)
    {
        this.onReceieveText = onReceieveText;
        string url = OstrelHttpConfig.HOST + OstrelHttpConfig.GET_REQ_V3;
        OstrelHttpConfig.addResource(ref url, OstrelHttpConfig.REQ_RESOURCE_PRIVACY_POLICY);
        OstrelHttpConfig.addResource(ref url, OstrelHttpConfig.SLASH);
        var parameter = new Parameter(url);
        parameter.addParamater(OstrelHttpConfig.RES_PARAM_GAME_ID, Config.GAME_ID);
        parameter.addParamater(OstrelHttpConfig.RES_PARAM_COUNTRY_CODE, Util.getRegion());
        parameter.addParamater(OstrelHttpConfig.RES_PARAM_PRIVACY_POLICY_VERSION, privacyPopup?.privacyPolicyVersion ?? 0);
        sendGETRequest(parameter.getUrl(), true);
    }

    public string readDeafultDescription() => company == Company.Quell ? quellDescription : ostrelDescription;

    public override void onGETResponseSuccess(JsonObject json)
    {
        privacyPopup?.parseData(json);
        onReceieveText?.Invoke(true);
    }

    public override void onGETResponseFail() => onReceieveText?.Invoke(false);
}

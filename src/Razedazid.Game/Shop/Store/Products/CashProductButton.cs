using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>The card that presents one product of the catalogue and sells it.</summary>
public sealed partial class CashProductButton : PellgroveBehaviour, IInitByJson
{
    private const float EffectAngleStep = 27.3f;

    public string productId = "";

    /// <summary>The layout's entry: the product id and how to present it. A card placed by a template has none.</summary>
    public KeyValuePair<string, JsonNode?>? json;

    public bool doScale = true;
    public bool doRotation = true;
    public bool _locked;
    public Action? OnPurchaseSucceeded;

    // A copy of the card gets none of these, so it lays itself out again.
    private string customPopup = "";
    private bool initialized;
    private Picture? iconTexture;
    private bool isDestroied;
    private Quaternion orgRot = Quaternion.Identity;
    private Quaternion beginRot = Quaternion.Identity;

    /// <summary>Anything but empty puts "learn more" in place of the price.</summary>
    public string CustomPopup
    {
        set => customPopup = value;
    }

    private JsonNode? Entry => json?.Value;

    /// <summary>A different angle at every call, so that turning ornaments on neighbouring cards are out of step.</summary>
    public static float GetEffectStartAngle() => PerRun<Shared>.Value.effectStartAngle += EffectAngleStep;

    public void Initialize(KeyValuePair<string, JsonNode?> node)
    {
        if (node.Value is not null)
        {
            (json, productId) = (node, node.Key);
        }

        Reload();
        initialized = true;
    }

    public void DoAnim()
    {
        Transform.KillTweens(complete: true);
        if (doScale)
        {
            Transform.LocalScale = new Vector3(0.9f);
            Transform.TweenScale(1, 0.8f).Eased(Ease.OutBack).Unscaled();
        }

        Transform.LocalRotation = doRotation ? beginRot : orgRot;
        if (doRotation)
        {
            Tween.Value(0, 1, 1.5f, turn => Transform.LocalRotation = Quaternion.Slerp(beginRot, orgRot, turn))
                .For(Transform).Unscaled();
        }
    }

    protected override void OnStarted()
    {
        if (!initialized)
        {
            Reload();
        }

        OnPurchaseSucceeded += Reload;
        Localizer.LanguageChanged += UpdateTexts;
        orgRot = Transform.LocalRotation;
        Transform.Rotate(new Vector3(0, 90, 0));
        beginRot = Transform.LocalRotation;
        DoAnim();
    }

    protected override void OnDestroyed()
    {
        isDestroied = true;
        Localizer.LanguageChanged -= UpdateTexts;
        base.OnDestroyed();
        OnPurchaseSucceeded -= Reload;
    }

    private SceneObject? Part(string key) => gameObjects.GetValueOrDefault(key);

    private sealed class Shared
    {
        public float effectStartAngle;
    }
}

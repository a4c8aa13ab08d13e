/*
 * Shows one winning and fades it in. Awake makes it transparent, one of the two SetItemPreviewData
 * overloads fills it, and a later call to play or skip starts the fade by setting the elapsed
 * time, which Update then turns into opacity. The animator and the sound run beside that fade and
 * are optional.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.ItemShop;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>One won piece or currency amount in the opening show; it stays invisible until it plays its appearance.</summary>
public sealed class LootBoxItemPreview : Component
{
    public const string FadeInTrigger = "FadeInTrigger";
    public const string FadeInState = "fadeIn";
    public const string CountFormat = "x{0}";

    public Image? itemImage;
    public RichText? itemName;
    public RichText? itemQuantity;
    public List<GameObject> itemStars = [];
    public Animator? animator;
    public CanvasGroup? canvasGroup;
    public Color basicCurrencyMaterial = new(0.95f, 0.75f, 0.2f);
    public Color premiumCurrencyMaterial = new(0.45f, 0.85f, 0.95f);
    public AudioSource? appearClip;
    public float skippedAnimationStartTime = 0.5f;
    public float fadeTime = 0.4f;

    /// <summary>
    /// Seconds since the fade began; a negative value means it has not started, and Update then
    /// leaves the opacity alone.
    /// </summary>
    private float shown = -1f;

    public bool HasAppeared => shown >= 0f;

    /// <summary>A piece: icon, name, count and rarity stars.</summary>
    public void SetItemPreviewData(ItemPieceData piece, int count)
    {
        SetSprite(piece.GetIcon());
        if (itemName.Alive())
            itemName.Text = ItemDisplayPanel.DisplayName(piece.GetName());
        if (itemQuantity.Alive())
            itemQuantity.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, count);
        // Stars light up to and including the rarity's index: a rarity value of 2 lights the first
        // three and turns off the rest, which also resets whatever the template had on.
        for (var i = 0; i < itemStars.Count; i++)
            itemStars[i].SetActive(i <= (int)piece.rarity);
    }

    /// <summary>A currency amount, its text in the currency's colour; no count.</summary>
    public void SetItemPreviewData(Sprite? image, string description, CurrencyType currencyType)
    {
        var color = currencyType == CurrencyType.Premium ? premiumCurrencyMaterial : basicCurrencyMaterial;
        if (itemImage.Alive())
        {
            itemImage.sprite = image;
            // without a picture the coin or crystal is drawn in its currency's colour
            if (image is null)
                itemImage.color = color;
        }
        if (itemName.Alive())
        {
            itemName.Text = description;
            itemName.color = color;
        }
        // The amount is already written in the name field, so the separate count is hidden.
        itemQuantity?.GameObject.SetActive(false);
    }

    public void PlayItemPreviewAnimation()
    {
        animator?.SetTrigger(FadeInTrigger);
        appearClip?.Play();
        shown = 0f;
    }

    public void SkipItemPreviewAnimation()
    {
        animator?.Play(FadeInState, 0, skippedAnimationStartTime);
        // The starting point is a fraction of the fade, turned into seconds here: 0.5 of 0.4
        // seconds is 0.2, so the preview comes up half opaque and finishes from there.
        shown = skippedAnimationStartTime * fadeTime;
    }

    protected override void Awake()
    {
        if (canvasGroup.Alive())
            canvasGroup.alpha = 0f;
    }

    protected override void Update()
    {
        if (shown < 0f || !canvasGroup.Alive())
            return;
        // Unscaled time lets the fade go on while game time is slowed or paused.
        shown += Time.UnscaledDeltaTime;
        // A fade time of zero or less means fully visible at once and avoids a division by zero.
        // Otherwise 0.1 of 0.4 seconds gives an opacity of 0.25, and the clamp holds it at 1
        // afterwards.
        canvasGroup.alpha = fadeTime <= 0f ? 1f : Math.Clamp(shown / fadeTime, 0f, 1f);
    }

    private void SetSprite(string key)
    {
        // An empty key keeps the template's picture.
        if (itemImage.Alive() && key.Length > 0)
            itemImage.sprite = new Sprite(key, 0f, 0f);
    }
}

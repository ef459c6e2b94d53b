using System.Globalization;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Setup;

/// <summary>
/// The unlock screen of one ball, court or floor, laid over the screen that opened it: buy the item with
/// coins, or watch rewarded videos (three unlock it). After an unlock the opener is reopened as a new copy,
/// so that it shows the new lock state; the back button only closes this screen.
/// </summary>
public sealed class PurchaseMenu : Menu
{
    /// <summary>Nothing reads it.</summary>
    public static bool available;

    /// <summary>Shows the price.</summary>
    public Text? CointCount;
    /// <summary>Shows how many videos are still needed.</summary>
    public Text? VideoCount;
    /// <summary>The item: "Ball", "Court" or "Floor" followed by its index (set by the opener).</summary>
    public string PurchaseItemName = "";
    /// <summary>The price in coins (set by the opener).</summary>
    public int ItemPrice;
    /// <summary>The item's picture (set by the opener).</summary>
    public Texture2D? ItemImage;
    /// <summary>The screen that opened this one (set by the opener).</summary>
    public Menu? OwnerMenu;
    /// <summary>Shows the item's name in the current language.</summary>
    public Text? ItemName;
    /// <summary>The buy-with-coins button: it answers only when the item can be bought and the coins suffice.</summary>
    public Button? CoinButton;
    /// <summary>Says that the coins are too few, shown while they are (the buy button then rests).</summary>
    public Text? NotEnoughText;

    // The rewarded-video placement of this screen; the house service has a single placement.
    private const string Video_ZONE_ID = "Purchase";

    private AdCallback? receiver;
    private int shownPrice = -1;
    private int shownVideos = -1;

    private UnlockItem? cachedItem;
    private string itemFor = "";

    private UnlockItem? Item
    {
        get
        {
            if (itemFor != PurchaseItemName)
                (cachedItem, itemFor) = (UnlockItems.Find(PurchaseItemName, StorageData.MainStorageData!, GlobalContent.MainGlobalContent!), PurchaseItemName);
            return cachedItem;
        }
    }

    protected internal override void Start() => RequestAd();

    protected internal override Action EscapeAction => BtnBack;

    protected internal override void Update()
    {
        if (ImagesList.TryGetValue("ItemImage", out var picture))
            picture.sprite = ItemImage;
        if (CointCount is not null && shownPrice != ItemPrice)
        {
            shownPrice = ItemPrice;
            CointCount.text = ItemPrice.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (Item is not { } item)
            return;
        if (VideoCount is not null && shownVideos != item.VideosLeft)
        {
            shownVideos = item.VideosLeft;
            VideoCount.text = shownVideos.ToString(CultureInfo.InvariantCulture) + "   ";
        }
        if (ItemName is not null)
            ItemName.text = MatchScreens.InPersian ? item.FarsiName : item.Name;
        var affordable = StorageData.MainStorageData!.NewCoin >= ItemPrice;
        if (CoinButton is not null)
            CoinButton.interactable = item.CoinUnlock && affordable;
        var tooFew = item.CoinUnlock && !affordable;
        if (NotEnoughText is not null && NotEnoughText.gameObject.activeSelf != tooFew)
            NotEnoughText.gameObject.SetActive(tooFew);
    }

    /// <summary>Makes this screen the receiver of the events of the videos it asks for.</summary>
    public AdCallback RequestAd() => receiver ??= OnVideoEvent;

    /// <summary>Does nothing: <see cref="BtnVideo"/> shows the video.</summary>
    public void ShowAd()
    {
    }

    /// <summary>Buys the item with coins; too few coins, or an item only videos unlock, change nothing.</summary>
    public void BtnCoin()
    {
        var data = StorageData.MainStorageData!;
        if (Item is not { } item || !item.CoinUnlock || data.NewCoin < ItemPrice)
            return;
        SoundGallery.PlaySound(ClickSound);
        data.NewCoin -= ItemPrice;
        item.Unlocked = true;
        data.SaveStoreData();
        ReopenOwner();
    }

    /// <summary>
    /// Watches a rewarded video towards the item on the touch platform (the no-internet notice when offline);
    /// off it, the video is skipped and counted at once.
    /// </summary>
    public void BtnVideo()
    {
        SoundGallery.PlaySound(ClickSound);
        AdControl.WatchRewardedVideo(RequestAd, SeenVideo);
    }

    /// <summary>Counts one video for the item and saves it; the third unlocks the item and reopens the opener.</summary>
    public void SeenVideo()
    {
        if (Item is not { } item)
            return;
        item.Videos++;
        if (item.Videos >= UnlockItems.VideosToUnlock)
            item.Unlocked = true;
        StorageData.MainStorageData!.SaveStoreData();
        if (item.Unlocked)
            ReopenOwner();
    }

    /// <summary>Back to the screen underneath, which stays as it was.</summary>
    public void BtnBack() => CloseWithClick();

    private void ReopenOwner()
    {
        if (OwnerMenu)
        {
            MenuControl.GeneralMenuControl!.ShowMenu(OwnerMenu!.gameObject.name);
            OwnerMenu.Close();
        }
        Close();
    }

    private void OnVideoEvent(AdEvent adEvent, AdError? error)
    {
        switch (adEvent)
        {
            case AdEvent.Opened:
                Debug.Log($"Unlock video ({Video_ZONE_ID}) shown");
                break;
            case AdEvent.Closed:
                Debug.Log($"Unlock video ({Video_ZONE_ID}) closed");
                break;
            case AdEvent.Error:
                Debug.Log($"Unlock video ({Video_ZONE_ID}) failed: {error}");
                break;
            case AdEvent.Reward:
                Debug.Log($"Unlock video ({Video_ZONE_ID}) watched for {PurchaseItemName}");
                if (this)
                    SeenVideo();
                break;
        }
    }
}

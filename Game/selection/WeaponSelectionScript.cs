using Engine;
using Engine.UI;
using Game.Ads.Hooks;
using Game.State;

namespace Game.Selection;

/// <summary>
/// The weapon screen: one weapon on show at a time, browsed with wrapping arrows, bought with cash and
/// equipped, which starts the level scene. Screen weapon w is the player's weapon slot w + 2.
/// </summary>
public sealed class WeaponSelectionScript : Component
{
    /// <summary>The player's weapon slot of the screen's first weapon; the slots before it are not sold.</summary>
    public const int FirstSlot = 2;
    /// <summary>Build position of the scene that equipping starts.</summary>
    public const int LevelSceneIndex = 2;

    public UiText TotalCashText;
    public UiText PriceText;
    public List<SceneObject> _weapons = new();
    public List<SceneObject> _weaponNames = new();
    public List<int> _prices = new() { 0, 2500, 4750, 8000, 12000, 15000 };
    public SceneObject _loadingObject;
    public SceneObject _lockedImage;
    public SceneObject _buyImage;
    public SceneObject _selectImage;
    public SceneObject _dialogue;
    public SceneObject _notEnoughCoins;
    public SceneObject _storeDialogue;
    public int _currentWeapon;
    public int maxWeapons = 6;

    public static string OwnedKey(int weapon) => MyGameConstants.WeaponKey(weapon + FirstSlot);

    public override void Awake()
    {
        maxWeapons = _weapons.Count;
        Settings.SetInt(OwnedKey(0), 1);
        _currentWeapon = Settings.GetInt(MyGameConstants.equippedWeapon, 0);
        // A stored index this screen cannot show would leave it without a weapon; fall back to the first.
        if (_currentWeapon < 0 || _currentWeapon >= maxWeapons) _currentWeapon = 0;
        Frame()?.SetActive(true);
        ChangeCurrentWeapon();
        _dialogue?.SetActive(true);
        _notEnoughCoins?.SetActive(false);
        SetText(PriceText, _prices[_currentWeapon].ToString());
        SetText(TotalCashText, MyGameConstants.getCash().ToString());
    }

    /// <summary>
    /// The screen is created hidden with the menu, and the store beside it changes the balance: each showing
    /// reads it again rather than showing the balance of the scene's start.
    /// </summary>
    public override void OnEnable() => SetText(TotalCashText, MyGameConstants.getCash().ToString());

    public void RightButtonPressed()
    {
        Click();
        _currentWeapon++;
        if (_currentWeapon >= maxWeapons) _currentWeapon = 0;
        ChangeCurrentWeapon();
    }

    public void LeftButtonPressed()
    {
        Click();
        _currentWeapon--;
        if (_currentWeapon < 0) _currentWeapon = maxWeapons - 1;
        ChangeCurrentWeapon();
    }

    public void ChangeCurrentWeapon()
    {
        for (int i = 0; i < maxWeapons; i++)
        {
            bool shown = i == _currentWeapon;
            _weapons[i]?.SetActive(shown);
            if (i < _weaponNames.Count) _weaponNames[i]?.SetActive(shown);
        }
        SetPrices();
    }

    public void SetPrices()
    {
        bool owned = Settings.GetInt(OwnedKey(_currentWeapon), 0) != 0;
        if (!owned) SetText(PriceText, _prices[_currentWeapon].ToString());
        else SetText(PriceText, "");
        _buyImage?.SetActive(!owned);
        _lockedImage?.SetActive(!owned);
        _selectImage?.SetActive(owned);
    }

    public void BuyWeapon()
    {
        int price = _prices[_currentWeapon];
        if (MyGameConstants.getCash() < price)
        {
            _dialogue?.SetActive(false);
            _notEnoughCoins?.SetActive(true);
            Frame()?.SetActive(false);
            return;
        }
        Settings.SetInt(OwnedKey(_currentWeapon), 1);
        MyGameConstants.SetCash(MyGameConstants.getCash() - price);
        SetText(TotalCashText, MyGameConstants.getCash().ToString());
        SetPrices();
    }

    public void SelectButtonPressed()
    {
        Click();
        Frame()?.SetActive(false);
        AdsUtility.showAd(false);
        _loadingObject?.SetActive(true);
        Settings.SetInt(MyGameConstants.equippedWeapon, _currentWeapon);
        World.Scenes.Load(LevelSceneIndex);
    }

    public void onStoreClick(bool temp)
    {
        Click();
        _storeDialogue?.SetActive(temp);
        if (!Object.ActiveInHierarchy) return;
        Frame()?.SetActive(!temp);
        _dialogue?.SetActive(!temp);
    }

    /// <summary>The object that frames the display of the weapon on show.</summary>
    private SceneObject Frame() =>
        _currentWeapon >= 0 && _currentWeapon < _weapons.Count ? _weapons[_currentWeapon]?.Transform.Parent?.Object : null;

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();

    private static void SetText(UiText label, string text)
    {
        if (label != null) label.Text = text;
    }
}

using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The coin counter of a room scene. Coins are in the store the moment they are paid; the burst
/// of flying coins is only the show. Rooms without a wallet of their own still pay through the
/// last room's wallet: then only the store changes.
/// </summary>
public class Wallet : Behaviour
{
    public const int MaxCoinsInBurst = 20;

    public static Wallet? instance;

    public Prefab? coinTemplate;
    public Transform? coinEndPosition;
    public Transform? coinStartPosition;
    public Transform? coinStartPosition2;
    public Text? coinText;

    private static readonly WaitForSeconds coinInterval = new(0.05f);

    protected override void Start()
    {
        instance = this;
        UpdateUI();
    }

    public void IncreaseCoins(int value, Transform? StartPosition = null)
    {
        IncreaseCoinsDontUpdateUI(value, StartPosition);
        UpdateUI();
    }

    public void IncreaseCoinsDontUpdateUI(int value, Transform? StartPosition = null)
    {
        if (StartPosition) StartCoroutine(CoinBurst(value, StartPosition!));
        Prefs.SetInt(Constants.COINS, Saturated((long)Prefs.GetCount(Constants.COINS) + value));
        // Coins are what players notice losing, so every gain goes to disk at once.
        Prefs.Save();
    }

    public bool DecreaseCoins(int value)
    {
        long balance = Prefs.GetCount(Constants.COINS);
        if (balance - value < 0) return false;
        Prefs.SetInt(Constants.COINS, Saturated(balance - value));
        UpdateUI();
        return true;
    }

    /// <summary>Coin sums stop at the ends of an int instead of wrapping round to the other sign.</summary>
    public static int Saturated(long coins) => (int)Math.Clamp(coins, int.MinValue, int.MaxValue);

    public int GetAmount() => Prefs.GetCount(Constants.COINS);

    public void UpdateUI()
    {
        if (!this || !coinText) return;
        coinText!.text = GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private IEnumerator CoinBurst(int value, Transform start)
    {
        int count = Math.Min(value, MaxCoinsInBurst);
        for (int i = 0; i < count; i++)
        {
            yield return coinInterval;
            if (!start || coinTemplate == null) yield break;
            var coinObject = Instantiate(coinTemplate, start.position, coinTemplate.defaultRotation);
            var coin = coinObject.GetComponent<Coin>();
            if (coin == null) continue;
            var scatter = start.position + new Vector3(RandomSource.Range(-0.7f, 0.7f), RandomSource.Range(-0.7f, 0.7f), RandomSource.Range(-0.5f, 0.5f));
            coin.StartMove(scatter);
            var end = coinEndPosition ? coinEndPosition!.position : start.position;
            coin.MovePosition(end);
        }
    }
}

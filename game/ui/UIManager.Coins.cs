namespace Mittenvale.Game;

// The balance, and the little show that goes with each change of it.
public sealed partial class UIManager
{
    /// <summary>What a coin picked up in a game is worth.</summary>
    public const int CoinPickedUp = 10;

    public required Label TCoins { get; init; }

    /// <summary>The label that flies to or from the counter with the amount.</summary>
    public required Label TAddCoins { get; init; }

    public required PSAnim CoinPS { get; init; }
    public required ParticleSystem CoinSubPS { get; init; }

    /// <summary>What the present episode has earned so far.</summary>
    public int EpisodeCoins { get; set; }

    public int TotalCoins
    {
        get => Math.Max(Run.Preferences.GetInt("COINS"), 0);
        set => Run.Preferences.SetInt("COINS", value);
    }

    SceneObject AddCoinRT => TAddCoins.Object;

    /// <summary>Pays or charges. A charge that the balance does not cover is dropped without a word.</summary>
    public void UpdateCoins(int coin)
    {
        if (TotalCoins < -coin) return;
        if (coin > 0)
        {
            SoundManager.Instance.PlayCoin();
            CoinPS.Play();
            Earn(coin);
            return;
        }

        TotalCoins += coin;
        ShowBalance();
        if (coin < 0) ShowSpending(coin);
    }

    public void CollectCoins()
    {
        Earn(CoinPickedUp);
        ShowBalance();
    }

    void Earn(int coin)
    {
        TotalCoins = int.CreateSaturating((long)TotalCoins + coin);
        EpisodeCoins += coin;
        Launch($"+{coin}", from: new Vector2(400, -1000), scale: 2, shrinksAfter: 1.2f);
        AddCoinRT.LocalMoveTo(Vector2.Zero, 2).Eased(Ease.OutQuad).Then(ShowBalance);
    }

    void ShowSpending(int coin)
    {
        CoinSubPS.Play();
        Launch($"{coin}", from: new Vector2(50, 0), scale: 1, shrinksAfter: 1);
        AddCoinRT.LocalMoveYTo(-600, 1.5f).Eased(Ease.OutQuad);
    }

    void Launch(string amount, Vector2 from, float scale, float shrinksAfter)
    {
        AddCoinRT.KillTweens();
        (TAddCoins.Text, AddCoinRT.LocalPosition) = (amount, new Vector3(from, 0));
        AddCoinRT.ScaleTo(scale, 0.5f).Eased(Ease.OutBack);
        AddCoinRT.ScaleTo(0, 0.5f).After(shrinksAfter);
    }

    void ShowBalance() => TCoins.Text = $"{TotalCoins}";
}

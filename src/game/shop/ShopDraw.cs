namespace Stairshot.Shop;

/// <summary>
/// The flashing of a paid draw among a page's locked items. The item won is fixed when the draw
/// starts (it is paid for then); every tick shows a random candidate until five seconds of game
/// time have passed, or at once when only one item was locked, and then the draw lands on the won
/// item. Game time never runs back, so a change of the device clock cannot hold the shop locked.
/// </summary>
public sealed class ShopDraw
{
    public const float TickSeconds = 0.12f;
    public const double SettleAfterSeconds = 5.0;

    private readonly int _lockedCount;
    private readonly double _startTime;

    /// <param name="lockedCount">How many items of the page are locked; at least one.</param>
    /// <param name="won">The index among them of the item paid for.</param>
    /// <param name="startTime">Game time when the draw started.</param>
    public ShopDraw(int lockedCount, int won, double startTime)
    {
        if (lockedCount < 1) throw new ArgumentOutOfRangeException(nameof(lockedCount), "a draw needs a locked item");
        if (won < 0 || won >= lockedCount) throw new ArgumentOutOfRangeException(nameof(won));
        _lockedCount = lockedCount;
        this.won = won;
        _startTime = startTime;
    }

    public int won { get; }

    /// <summary>The candidate shown by the tick at game time now, and whether the draw has landed (on <see cref="won"/>).</summary>
    public (int candidate, bool settled) Tick(double now, Func<int, int> randomBelow)
    {
        if (_lockedCount == 1 || now - _startTime > SettleAfterSeconds) return (won, true);
        return (randomBelow(_lockedCount), false);
    }
}

using CaseShop.Engine;

namespace CaseShop.Game;

/// What one day of the calendar pays: a unit shown to the player, how many (0 for a thing), and its picture.
public sealed record DailyReward(string Unit, int Amount, Sprite? Sprite);

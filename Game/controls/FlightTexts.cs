/*
 * Holds the flight's on-screen wording as constants and formatters; FlightPanelBuilder places the
 * fixed texts, and FlightReadouts calls the formatters when a figure changes.
 */
namespace Game.Controls;

/// <summary>What the flight shows the player, in one place.</summary>
public static class FlightTexts
{
    public const string Goal = "驾驶直升机飞往降落区,平稳降落";
    public const string SpeedUp = "上升";
    public const string SpeedDown = "下降";
    public const string TurnLeft = "左转";
    public const string TurnRight = "右转";
    public const string Lift = "升力";
    public const string KeysTitle = "飞行操作";
    public const string Keys = "W 前进   S 减速   A/D 转向\n空格 上升   C 下降   Q/E 原地转向   M 音乐";

    /// <summary>
    /// FlightReadouts passes figures it has already rounded, so the whole-number format here drops
    /// nothing.
    /// </summary>
    public static string Height(float metres) => $"高度 {metres:0} 米";
    public static string Speed(float metresPerSecond) => $"速度 {metresPerSecond:0} 米/秒";
    public static string Engine(float force) => $"引擎 {force:0}";
    public static string Distance(float metres) => $"降落区 {metres:0} 米";
}

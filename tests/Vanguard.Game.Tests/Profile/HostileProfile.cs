using Vanguard.Engine.Settings;

namespace Vanguard.Game.Tests.Profile;

/// <summary>One hostile file: its bytes, the entries it breaks, whether it counts as damaged, and any entry it changes.</summary>
internal sealed record HostileProfile(string name, byte[] bytes, string[] Lost, bool Damaged = true, (string key, SettingValue value)? Changed = null);

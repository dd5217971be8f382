/*
 * Ties a tip's context to one Role, fixed at construction.
 */
namespace Emberway.Game.App;

public static class UITip_RoleInfo { public class RoleInfoUIContext(Role role) : UIContext { public Role role { get; } = role; } }

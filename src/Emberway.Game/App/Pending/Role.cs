namespace Emberway.Game.App;

public class Role { public bool IsDestroy { get; set; } }

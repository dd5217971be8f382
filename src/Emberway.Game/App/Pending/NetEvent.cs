/*
 * Names the requests that a NetWorkEventArgs can report on.
 */
namespace Emberway.Game.App;

public enum NetEvent { Login, GetTime, GetSave, PostSave }

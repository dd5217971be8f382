/*
 * Adds nothing to ProcedureBase but a type of its own.
 */
namespace Emberway.Game.App;

public sealed class MyProcedureGame : ProcedureBase;

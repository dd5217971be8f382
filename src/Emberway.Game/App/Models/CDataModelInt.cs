/*
 * Wraps an integer so that watchers hear when it changes. Writes go through Data, which drops
 * equal values, and the arithmetic operators go through Data as well.
 */
namespace Emberway.Game.App;

/// <summary>Notifies only on a real change. Its arithmetic changes the model itself, so watchers stay attached.</summary>
public sealed class CDataModelInt : IDataModel
{
    public int Data
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Dispatch(new CEventChangeOne(this));
            }
        }
    }

    /// <summary>
    /// This makes a new model without watchers, so assigning a plain int to a model variable
    /// replaces the watched object; set Data to keep it.
    /// </summary>
    public static implicit operator CDataModelInt(int value) => new() { Data = value };

    public static implicit operator int(CDataModelInt model) => model.Data;

    /// <summary>
    /// The left operand itself is changed and returned, even in a plain expression: with a at 5, a
    /// + 2 leaves a at 7.
    /// </summary>
    public static CDataModelInt operator +(CDataModelInt a, int b)
    {
        a.Data += b;
        return a;
    }

    public static CDataModelInt operator -(CDataModelInt a, int b) => a + -b;

    /// <summary>
    /// Postfix use also yields the changed model, since old and new are one object.
    /// </summary>
    public static CDataModelInt operator ++(CDataModelInt a) => a + 1;

    public static CDataModelInt operator --(CDataModelInt a) => a - 1;

    public static bool operator >(CDataModelInt? a, int b) => a?.Data > b;

    public static bool operator <(CDataModelInt? a, int b) => a?.Data < b;

    public static bool operator ==(CDataModelInt? a, int b) => a?.Data == b;

    /// <summary>
    /// A null model answers false here and in the three comparisons above.
    /// </summary>
    public static bool operator !=(CDataModelInt? a, int b) => a is not null && a.Data != b;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();
}

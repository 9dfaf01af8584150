namespace Endurra.Platform.Objects;

/// <summary>
/// Copies a record: a fresh instance of it (its initialisers run) receives the original's fields. The
/// copy is known before its fields are filled, so records that point back at each other copy once.
/// </summary>
internal sealed class RecordCopier(Type type) : ValueCopier
{
    // Made on first use: a record's fields may name its own type.
    private readonly Lazy<FieldPlan> _plan = new(() => FieldPlan.ForRecord(type));

    public override CopyKind Kind => CopyKind.Deep;

    public override object Copy(object original, object? fresh, CopyContext context)
    {
        var plan = _plan.Value;
        var copy = plan.Create();
        context.Add(original, copy);
        plan.CopyFields(original, copy, context);
        return copy;
    }
}

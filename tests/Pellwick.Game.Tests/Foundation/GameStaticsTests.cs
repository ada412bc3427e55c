/*
 * Guards the two resets in GameStatics, which keep static values from leaking between tests and
 * between missions. The first test takes the fields from GameStatics.MutableFields, gives each a
 * different value through Other, resets, and compares with Same, so a static that the reset
 * forgets is reported by name. The second plants leftovers of an attempt and checks what
 * ResetForMission clears and what it keeps.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellwick.Game.Tests;

public class GameStaticsTests
{
    /// <summary>
    /// Returns a value that differs from the given one, chosen by field type: 0 becomes 17, and a
    /// null string becomes "changed". Lists and delegates must be tried before the general class
    /// branch, which skips constructors. A value type without its own branch, such as an enum,
    /// reaches the throw and fails the test until a branch is added.
    /// </summary>
    private static object? Other(FieldInfo field, object? value)
    {
        var type = field.FieldType;
        if (type == typeof(int)) return (int)value! + 17;
        if (type == typeof(float)) return (float)value! + 1.5f;
        if (type == typeof(bool)) return !(bool)value!;
        if (type == typeof(string)) return value + "changed";
        if (typeof(IList).IsAssignableFrom(type) && !type.IsArray && value is IList { } list)
        {
            // Works on a copy because the caller still holds the original list as its baseline.
            // One extra element is enough to make the sequences differ.
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(item);
            copy.Add(RuntimeHelpers.GetUninitializedObject(type.GetGenericArguments()[0]));
            return copy;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            System.Linq.Expressions.Expression body = invoke.ReturnType == typeof(void)
                ? System.Linq.Expressions.Expression.Empty()
                : System.Linq.Expressions.Expression.Default(invoke.ReturnType);
            return System.Linq.Expressions.Expression.Lambda(type, body, parameters).Compile();
        }
        if (!type.IsValueType && !type.IsAbstract) return RuntimeHelpers.GetUninitializedObject(type);
        throw new InvalidOperationException($"no changed value for {field.DeclaringType}.{field.Name} of type {type}");
    }

    /// <summary>
    /// Lists match by content, so a reset may install a new list with equal items. Arrays go to
    /// Equals, which accepts only the same instance.
    /// </summary>
    private static bool Same(object? a, object? b) =>
        a is IList x && b is IList y && a is not Array ? x.Cast<object>().SequenceEqual(y.Cast<object>()) : Equals(a, b);

    [Fact]
    public void Resetting_the_process_puts_back_every_static_of_the_game_that_play_can_change()
    {
        var fields = GameStatics.MutableFields().ToList();
        // These two checks keep the test from passing on an empty or partial field list; the
        // second covers a static declared on a generic base class.
        Assert.Contains(fields, f => f.Name == nameof(Constant.CurrLevel));
        Assert.Contains(fields, f => f.Name == "_instance" && f.DeclaringType == typeof(SingeltonBase<AdManager>));
        GameStatics.ResetProcess();
        var fresh = fields.ToDictionary(f => f, f => f.GetValue(null));
        try
        {
            foreach (var field in fields) field.SetValue(null, Other(field, fresh[field]));
            GameStatics.ResetProcess();
            var missed = fields.Where(f => !Same(fresh[f], f.GetValue(null))).Select(f => $"{f.DeclaringType}.{f.Name}").ToList();
            Assert.True(missed.Count == 0, "not put back by GameStatics.ResetProcess: " + string.Join(", ", missed));
        }
        finally
        {
            // Runs on failure too, so a field that the reset missed does not carry its changed
            // value into later tests.
            foreach (var field in fields) field.SetValue(null, fresh[field]);
        }
    }

    [Fact]
    public void Starting_a_mission_clears_what_the_last_attempt_left_in_the_shared_values()
    {
        Constant.HintCount = 3;
        Constant.YawnCount = 1;
        AlertComponent.hidePlayer = true;
        CheckPlayerMovement.count = 33;
        Constant.CurrLevel = 3;
        GameStatics.ResetForMission();
        Assert.Equal((0, 0, false, 0), (Constant.HintCount, Constant.YawnCount, AlertComponent.hidePlayer, CheckPlayerMovement.count));
        Assert.Equal(3, Constant.CurrLevel); // the mission being played is not an attempt's value
        GameStatics.ResetProcess();
    }
}

using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Stairshot.Tests;

/// <summary>
/// A removed scene object is still a reference, so a plain null check on it passes it as alive; the
/// game asks only through the engine's rule (the bool test, == null, or the Alive helper).
/// </summary>
public sealed class AliveRuleTests
{
    // Read by design after their objects are removed: the last figures' records.
    private static readonly string[] Records = ["Character.player", "Character.enemy"];

    [Fact]
    public void No_plain_null_check_is_applied_to_an_engine_object_in_the_game()
    {
        var found = new List<string>();
        foreach (var tree in GameSources.compilation.SyntaxTrees)
        {
            var model = GameSources.compilation.GetSemanticModel(tree);
            foreach (var checkedExpression in PlainNullChecks(tree.GetRoot()))
                if (IsEngineObject(model, checkedExpression) && !AppliesTheRule(model, checkedExpression))
                    found.Add($"{Path.GetFileName(tree.FilePath)}:{checkedExpression.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: {checkedExpression}");
        }
        Assert.True(found.Count == 0, "null checks that pass a removed object as alive:\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_check_finds_the_null_checks_that_pass_a_removed_object_as_alive()
    {
        var tree = CSharpSyntaxTree.ParseText("""
            class Probe : Stairshot.Engine.Core.Behaviour
            {
                Stairshot.Engine.Core.GameObject? look;
                string? text;
                void Run()
                {
                    look?.SetActive(true);
                    if (look is null) return;
                    if (look is { } alive) alive.SetActive(false);
                    if (text is null) return;
                    Alive(look)?.SetActive(true);
                }
            }
            """);
        var compilation = GameSources.compilation.AddSyntaxTrees(tree);
        var model = compilation.GetSemanticModel(tree);

        var flagged = PlainNullChecks(tree.GetRoot()).Where(e => IsEngineObject(model, e) && !AppliesTheRule(model, e)).Select(e => e.Parent!.ToString());

        Assert.Equal(["look?.SetActive(true)", "look is null", "look is { } alive"], flagged);
    }

    /// <summary>The expressions tested by ?., is null, is not null, is { } and is not { }.</summary>
    private static IEnumerable<ExpressionSyntax> PlainNullChecks(SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
        {
            if (node is ConditionalAccessExpressionSyntax access) yield return access.Expression;
            else if (node is IsPatternExpressionSyntax { Pattern: var pattern } test && ChecksOnlyNull(pattern)) yield return test.Expression;
        }
    }

    private static bool ChecksOnlyNull(PatternSyntax pattern) => pattern switch
    {
        UnaryPatternSyntax { Pattern: var inner } => ChecksOnlyNull(inner),
        ConstantPatternSyntax { Expression: LiteralExpressionSyntax literal } => literal.IsKind(SyntaxKind.NullLiteralExpression),
        RecursivePatternSyntax recursive => recursive.Type is null,
        _ => false,
    };

    private static bool IsEngineObject(SemanticModel model, ExpressionSyntax expression)
    {
        for (var type = model.GetTypeInfo(expression).Type; type is not null; type = type.BaseType)
            if (type.Name == "EngineObject" && type.ContainingNamespace.ToDisplayString() == "Stairshot.Engine.Core") return true;
        return false;
    }

    /// <summary>The helper, the scene's look-ups and the component look-ups already answer by the rule: nothing for a removed object.</summary>
    private static bool AppliesTheRule(SemanticModel model, ExpressionSyntax expression)
    {
        var symbol = model.GetSymbolInfo(expression).Symbol;
        if (symbol is IMethodSymbol { Name: "Alive" or "SceneService" or "RunService" or "GetComponent" or "GetComponentInChildren" or "GetComponentInParent" or "AddComponent" }) return true;
        if (symbol is IPropertySymbol { Name: "instance", IsStatic: true }) return true;
        return symbol is not null && Records.Contains($"{symbol.ContainingType.Name}.{symbol.Name}");
    }
}

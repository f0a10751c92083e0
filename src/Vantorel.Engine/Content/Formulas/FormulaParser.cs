/*
 * Splits formula text into a token queue and consumes it from the front, building nested closures
 * that run later with a context. Choice calls Binary, which climbs the operator levels to Unary,
 * Indexed and Primary; brackets and arguments lead back to Choice. Each method leaves the queue
 * just after what it parsed, so the order of calls is the grammar.
 */
using System.Text.RegularExpressions;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Formulas;

/// <summary>Turns the text of a formula into a function, by recursive descent.</summary>
internal sealed partial class FormulaParser
{
    // From the loosest binding to the tightest.
    private static readonly string[][] operators =
    [
        ["||"],
        ["&&"],
        ["==", "!="],
        ["<", "<=", ">", ">="],
        ["+", "-"],
        ["*", "/", "%"],
    ];

    private readonly Queue<string> tokens;

    private FormulaParser(string text) => tokens = new(Token().Matches(text).Select(match => match.Value));

    /// <exception cref="FormatException">The text is malformed.</exception>
    public static Term Parse(string text)
    {
        var parser = new FormulaParser(text);
        var term = parser.Choice();
        // A leftover token means that the formula ended early, as in '1 2'.
        return parser.tokens.TryPeek(out var extra) ? throw new FormatException($"unexpected '{extra}'") : term;
    }

    /// <summary>
    /// Both branches are Choice again, so 'a ? b : c ? d : e' nests to the right. Only the chosen
    /// branch runs.
    /// </summary>
    private Term Choice()
    {
        var test = Binary(0);
        if (!Take("?"))
            return test;

        var then = Choice();
        Expect(":");
        var otherwise = Choice();
        return context => Formula.IsTrue(test(context)) ? then(context) : otherwise(context);
    }

    /// <summary>
    /// level indexes operators. The loop folds to the left, so 8 - 3 - 2 is (8 - 3) - 2 = 3.
    /// </summary>
    private Term Binary(int level)
    {
        if (level == operators.Length)
            return Unary();

        var term = Binary(level + 1);
        while (tokens.TryPeek(out var sign) && operators[level].Contains(sign))
            term = Combine(tokens.Dequeue(), term, Binary(level + 1));
        return term;
    }

    /// <summary>
    /// '||' and '&amp;&amp;' give back one of their operands, not a boolean, and run the right one
    /// only when needed: 0 || 5 is 5.
    /// </summary>
    private static Term Combine(string sign, Term left, Term right) =>
        sign switch
        {
            "||" => context => left(context) is var first && Formula.IsTrue(first) ? first : right(context),
            "&&" => context => left(context) is var first && Formula.IsTrue(first) ? right(context) : first,
            _ => context => Formula.Operate(sign, left(context), right(context), context.Place),
        };

    /// <summary>
    /// The operand of a sign and the right side of '^' are Unary again: -2^2 is -4, 2^3^2 is 2^9 =
    /// 512, and 2^-1 is 0.5.
    /// </summary>
    private Term Unary()
    {
        if (Take("-"))
            return Combine("-", Literal("0"), Unary());
        if (Take("!"))
        {
            var operand = Unary();
            return context => Formula.BoolNode(context.Place, !Formula.IsTrue(operand(context)));
        }

        var term = Indexed();
        return Take("^") ? Combine("^", term, Unary()) : term;
    }

    private Term Indexed()
    {
        var term = Primary();
        while (tokens.TryPeek(out var sign) && sign is "." or "[")
        {
            // Fresh variables each round, since a closure over term would call itself once term is
            // reassigned. After '.' the token is the key itself, while '[' takes a formula.
            var (owner, index) = (term, tokens.Dequeue() == "." ? Literal(Next()) : Closed(Choice(), "]"));
            term = context => Formula.Index(owner(context), index(context));
        }

        return term;
    }

    private Term Primary()
    {
        var token = Next();
        if (token == "(")
            return Closed(Choice(), ")");
        if (token == "[")
        {
            var items = Terms("]");
            return context => new ListNode(context.Place, Array.ConvertAll(items, item => item(context)));
        }

        if (token is ['\'', .. var text, '\''])
            return Literal(text);
        if (char.IsAsciiDigit(token[0]))
            return Literal(token);

        var name = token.TrimStart('$');
        // Also stops stray signs, a lone '$' and an unclosed quote.
        if (name is not [var initial, ..] || !char.IsAsciiLetter(initial))
            throw new FormatException($"unexpected '{token}'");
        if (!Take("("))
            return context => Formula.Name(name, context);

        var arguments = Terms(")");
        return context => Formula.Call(name, Array.ConvertAll(arguments, argument => argument(context)), context);
    }

    /// <summary>
    /// The opener is already taken. '()' gives no terms, and a trailing comma fails because Choice
    /// meets the closer.
    /// </summary>
    private Term[] Terms(string closer)
    {
        List<Term> terms = [];
        while (!Take(closer))
        {
            if (terms.Count > 0)
                Expect(",");
            terms.Add(Choice());
        }

        return [.. terms];
    }

    private static Term Literal(string text) => context => new ScalarNode(context.Place, text);

    private Term Closed(Term term, string closer)
    {
        Expect(closer);
        return term;
    }

    private string Next() => tokens.TryDequeue(out var token) ? token : throw new FormatException("unexpected end");

    private bool Take(string token) => tokens.TryPeek(out var next) && next == token && tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Take(token))
            throw new FormatException($"expected '{token}'");
    }

    /// <summary>
    /// Two-character signs come before the final catch-all, or '&lt;=' would split in two. The
    /// catch-all passes unknown characters on to be rejected, and spaces between tokens match
    /// nothing.
    /// </summary>
    [GeneratedRegex(@"\d+(\.\d+)?|\$?[A-Za-z]\w*|'[^']*'|[<>=!]=|&&|\|\||\S")]
    private static partial Regex Token();
}

using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Server.Requests;

/// <summary>A request breaks a rule. Throwing this undoes whatever it has changed and answers it with the code.</summary>
sealed class Refusal(error_code code) : Exception(code.ToString())
{
    public error_code Code => code;

    public static void If([DoesNotReturnIf(true)] bool isBroken, error_code code = error_code.invalid_request)
    {
        if (isBroken)
            throw new Refusal(code);
    }

    public static void Unless([DoesNotReturnIf(false)] bool isKept, error_code code = error_code.invalid_request) =>
        If(!isKept, code);
}

using System.CommandLine;

namespace Razedazid.Tools;

/// <summary>One verb of <c>./dev.sh</c>. Every class that implements this is offered.</summary>
internal interface IVerb
{
    Command Build();
}

global using System.Numerics;
global using Razedazid.Game.Rules;

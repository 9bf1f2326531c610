global using System.Numerics;
global using Razedazid.Game.Rules;
global using Razedazid.Services;

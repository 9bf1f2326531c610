global using Razedazid.Engine.Ecs;
global using Razedazid.Engine.Mathematics;
global using Razedazid.Game.Rules;
global using Razedazid.Services;
global using System.Numerics;

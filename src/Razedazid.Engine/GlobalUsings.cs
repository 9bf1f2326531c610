global using Razedazid.Engine.Ecs;
global using Razedazid.Engine.Mathematics;
global using System.Numerics;

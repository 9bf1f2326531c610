global using System.Numerics;
global using Razedazid.Engine.Audio;
global using Razedazid.Engine.Device;
global using Razedazid.Engine.Input;
global using Razedazid.Engine.Rendering;
global using Razedazid.Engine.Runtime;
global using SDL;
global using static SDL.SDL3;

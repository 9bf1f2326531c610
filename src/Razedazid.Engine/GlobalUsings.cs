global using Razedazid.Engine.Storage;

namespace Playtime.Engine;

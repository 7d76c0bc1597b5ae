// TODO: entry point.
return 0;

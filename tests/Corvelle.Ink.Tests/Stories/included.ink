// The function that extras.ink includes.
=== function included_hello()
Included hello <>
~ return "returned"

INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: A brush is a sword that leaves something behind.
Samurai: Breathe in on the line. [smallPause]Press on the stroke.
-> END

=== Ending
Samurai_happy: The stones will wait. That is why we paint them.
-> END

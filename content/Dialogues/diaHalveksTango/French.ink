INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: Jeune docteure. La danse que je vous ai promise.
MrsHalvekTango: C'est moi qui mène. Il croit que c'est lui.
-> END

=== Ending
MrHalvekTango_happy: Ma hanche a tenu. Cinquante ans, et elle mène toujours.
MrsHalvekTango_happy: Il faut bien quelqu'un.
-> END

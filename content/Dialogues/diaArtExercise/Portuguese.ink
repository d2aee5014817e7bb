INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: Um pincel é uma espada que deixa algo para trás.
Samurai: Inspire na linha. [smallPause]Aperte no traço.
-> END

=== Ending
Samurai_happy: As pedras esperam. É por isso que as pintamos.
-> END

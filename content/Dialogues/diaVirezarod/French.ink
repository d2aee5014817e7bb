INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: Quarante ans sans dormir. Quarante ans à tenir le rythme.
Samurai: Maître, l'interne veut seulement apaiser votre cœur.
SamuraiBoss_angry: Alors que l'interne suive la cadence !
-> END

=== virezarod2
SamuraiBoss: Tu le vois aussi, interne. Le code sous le jardin.
Zud: Ça... ce n'est pas un symptôme que je sais nommer.
-> END

=== virezarod3
SamuraiBoss: Il compte pour moi quand je n'y arrive plus. Il ne me laisse aucun repos.
Samurai: Alors nous compterons pour vous, Maître.
-> END

=== virezarod4
SamuraiBoss_angry: <shout>ASSEZ !</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: Trop lent. Un cœur n'attend pas celui qui hésite.
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: Tu flanches encore. Compte, interne. Compte !
-> END

=== GameOver_WithDeaths_3
Samurai: Respire avec lui, pas contre lui. Sept, et frappe.
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: J'ai survécu à quarante hivers. Je peux te survivre.
-> END

=== GameOver_WithDeaths_5
Zud: Cinq essais. Il s'amuse beaucoup trop.
SamuraiBoss_happy: En effet.
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: Dix fois. Têtu. Je l'ai été, moi aussi.
-> END

=== GameOver_WithDeaths_12
Samurai: Maître, vous pourriez laisser gagner l'interne. Rien qu'une fois.
SamuraiBoss: Non.
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: Le sommeil est pour les indisciplinés. Debout.
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: La fleur tombe. L'interne tombe. Encore.
-> END

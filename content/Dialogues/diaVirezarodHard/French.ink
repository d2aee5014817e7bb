INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: Ce soir, ce n'est pas moi qui bats la mesure.
Samurai: Maître ? Votre voix... ce n'est pas la vôtre.
-> END

=== InterludeAlt
SamuraiBoss: Cinq fois tu es revenu. La chose en moi a commencé à te compter.
Zud: Génial. Maintenant, le virus tient les comptes.
-> END

=== Interlude2
SamuraiBoss: <static>Il est dans le code, maintenant. Il est partout.</static>
Zud: Alors on le suit à l'intérieur. Continue de compter jusqu'à sept.
-> END

=== Interlude3
SamuraiBoss_angry: <shout>SORS DE MA TÊTE !</shout>
Samurai: Tenez bon, maître. Encore un combat.
-> END

=== Perfect
SamuraiBoss: Pas un seul temps manqué. Il n'a plus nulle part où se cacher.
Samurai: Dormez, maître. Nous garderons la mesure.
-> END

=== GameOver0
SamuraiBoss: La nuit est longue, interne. Recommence.
-> END

=== GameOver1
SamuraiBoss: <static>Sept. Tu as oublié le sept.</static>
-> END

=== GameOverClose
SamuraiBoss: Si près. Il a failli me lâcher.
Samurai: Encore, interne. Je t'en prie.
-> END

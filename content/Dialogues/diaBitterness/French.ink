INCLUDE CVFunctions.ink
VAR type = "Passive"

// Le boss de nuit de Tavo : ce qui se dit après chaque défaite, avant le point de contrôle et après.

=== GameOver_WithDeaths_1
HoodieBoyAlternate: Vous voyez ? Je vous l'avais dit. Rien à réparer.
Zud: Ce n'est pas un diagnostic, Tavo. On recommence, l'interne.
-> END

=== GameOver_WithDeaths_2
BrewinBarista: Quand il joue, il ne rate jamais un temps. Là, il les rate exprès.
Zud: Alors on garde le tempo pour lui.
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: Pourquoi vous êtes encore là ? Rentrez chez vous.
Zud: La garde de nuit, c'est chez moi. Encore un essai.
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: J'ai gardé sa tasse. L'ébréchée. Il demande toujours l'ébréchée.
Zud: Gardez-la. Il la redemandera.
-> END

=== GameOver_WithDeaths_5
Zud: Comptez avec le riff, l'interne, pas avec sa colère. Le riff garde le tempo. Lui, non.
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ...Vous êtes têtu, doc.
Zud: Votre cœur aussi. C'est la bonne nouvelle.
-> END

=== GameOver_WithDeaths_Max
Zud: Respirez. Comptez jusqu'à sept. On ne quitte pas le lit neuf comme ça.
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: C'était juste. ...Plus juste que je voulais.
BrewinBarista: Il rejoue avec moi. N'arrêtez pas maintenant.
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: La dernière ligne droite, l'interne. Tous les deux sur le même temps. Appuyez quand ils appuient.
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: Il a souri. Vous avez vu ? Juste avant le noir.
Zud: J'ai vu. Encore une fois.
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: D'accord. Encore une. Pour la tasse.
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: Vous connaissez ce passage par cœur maintenant. Lui aussi.
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: On reprend au dernier refrain autant qu'il le faudra.
-> END

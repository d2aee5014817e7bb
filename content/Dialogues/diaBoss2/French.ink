INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: Trop lent, doc. J'en suis à cinq cafés, et toi à zéro.
-> END

=== GameOver_WithDeaths_2
HoodieBoy: Encore ? Mon cœur fait un solo de batterie et tu ne suis pas.
-> END

=== GameOver_WithDeaths_3
BrewinBarista: Écoute l'appel, puis réponds un temps plus tard. Comme prendre une commande.
-> END

=== GameOver_WithDeaths_4
HoodieBoy: Je pourrais tenir toute la nuit. Je ne peux littéralement pas dormir.
-> END

=== GameOver_WithDeaths_5
Zud: Cinq fois. La prochaine fois, on l'arrête à quatre cafés.
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: Dix ! Tu es presque aussi têtu que ma machine à espresso.
-> END

=== GameOver_WithDeaths_12
BrewinBarista: Douze essais. Je vous fais un déca. À tous les deux.
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: Une autre tasse ! Et c'est reparti.
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: Mes mains n'arrêtent pas de trembler. Les tiennes non plus, hein ?
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: Si près ! Je sentais déjà l'odeur du déca.
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: Il est presque à bout. Continue de répondre jusqu'au bout.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: Encore le dernier tour ? J'ai les jambes en coton.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: C'est bientôt la fermeture. Encore un essai, puis on se repose tous.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: Tu reviens toujours pour la dernière chanson. J'aime ça.
-> END

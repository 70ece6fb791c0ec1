// Rosewood — Chapter 1: "For My Rose" (French)
// Build: python3 tools/story/build_story.py content/stories/src/fr/CHAPTER1.story content/stories/fr/CHAPTER1.txt

== Start
N: Chapitre 1. Pour ma Rose.

== Wake
> ROOM TANIA
N: Rosewood : une tour de l’horloge, beaucoup trop de roses, et en haut de l’escalier, une fille qui a mis trois réveils et n’en a entendu aucun.
{KNOCKING} N: « TANIA ! Il est sept heures dix ! » La voix de MUM traverse la porte. « C’est ta rentrée de terminale ! »
{THINKING} T: (SURPRISED) Sept heures dix... non. Non, non, non.
{SMS} H: Coucou, la belle au bois dormant. Dernière rentrée de toute ta vie. Habille-toi comme si c’était la page 1 de ton histoire.
{SMS} T: J’ai un pull propre et un rêve.
{SMS} H: Alors fais-en un beau rêve. T’as cinq minutes. Je compte.
{CHANGEROOM} N: Choisis ta tenue pour la rentrée.
T: (HAPPY) Bon. Le miroir dit : acceptable. Peut-être même mignonne.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) Mais regarde-toi ! Mon bébé, en terminale. Je vais pleurer dans mes tartines.
T: Ne pleure pas dans les tartines, s’il te plaît. Ce sont mes tartines.
MU: GRANDMA a appelé. Elle veut te voir chez elle après les cours. Elle dit que c’est important, et d’apporter des biscuits.
{THINKING} T: Quand GRANDMA dit « important », en général, ça veut dire qu’elle a encore réorganisé son étagère à épices.
MU: Ah, et la mère de MIKE dit qu’il a grandi d’une tête cet été. Essaie de ne pas le fixer.
T: (ANGRY) MUM ! C’est MIKE. Il mangeait des crayons de couleur.
MU: (HAPPY) Que les bleus. Il avait du goût. File !

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) La voilà ! Tourne-toi. Lentement. ...Huit sur dix. Avec ce sourire, neuf.
H: J’ai fait une liste pour notre terminale. Un : tomber amoureuse. Deux : avoir la moyenne en maths. L’ordre est important.
T: Ma liste est plus courte. De bonnes notes, une place à la fac, et partir de Rosewood.
H: (SAD) C’est la liste la plus triste que j’aie jamais entendue. Y a même pas un garçon dedans.
N: De l’autre côté de la cour, un grand gars en blouson de foot agite les deux bras comme s’il faisait atterrir un avion.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) TANIA ! T’es rentrée ! Je t’ai manqué ? Réponds pas. C’est oui.
T: (SURPRISED) MIKE ? Depuis quand t’es... là-haut ?
M: Depuis juillet. Le médecin dit que ma taille rattrape enfin ma personnalité.
H: Ça fait une semaine qu’il répète cette phrase.
M: (SHY) Trois jours. Sois juste. Alors, c’était comment, la ville ? T’as rencontré un poète ? Dis-moi non pour le poète.
T: J’ai rangé des livres dans la boutique de ma tante. L’homme le plus passionnant que j’ai rencontré, c’était un pigeon qui passait tous les jours à midi.
M: (HAPPY) Je peux battre un pigeon. Le lac après les cours, comme avant ? Je perdrai exprès aux ricochets.
T: J’ai promis à GRANDMA de passer chez elle.
M: (HAPPY) Alors on se voit après. Le lac est sur ta route, si tu fais un détour. Je suis un grand fan des détours.
{SCHOOLRINGING} N: La sonnerie retentit dans la cour, et trois cents élèves soupirent d’un seul souffle.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: Le couloir sent la cire et la panique toute fraîche. Comme toujours, TANIA se bat avec son casier, qui refuse de s’ouvrir du premier coup.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Quelqu’un déboule à l’angle à toute vitesse — et une tempête de partitions s’envole dans tous les sens.
D: (SURPRISED) Pardon. C’est entièrement ma faute. Je lisais en marchant. Je suis nul pour faire les deux à la fois.
T: (THINKING) Nouvelle tête. Yeux sombres. Du papier partout. Dis un truc normal.
* L’aider à ramasser les partitions -> HelpMusic
* Le taquiner sur sa façon de marcher -> TeaseWalk
* Ramasser une page et la lire -> ReadPage

== HelpMusic
T: Tiens, j’ai récupéré celles près des casiers. Attends... tout ça est écrit à la main ?
D: (SHY) C’est inachevé. Comme la plupart de mes trucs.
T: Ça a l’air soit tragique, soit très mystérieux.
D: (HAPPY) Je vise mystérieux. Le tragique n’est jamais photogénique.
-> HallMeet

== TeaseWalk
T: (HAPPY) Lire en marchant. Audacieux. T’as déjà essayé de faire une chose à la fois, comme tout le monde ?
D: J’ai essayé. Marcher tout seul, c’était ennuyeux, et lire tout seul m’a mis en retard deux fois.
D: (HAPPY) Alors maintenant je fais les deux, et je suis en retard et couvert de papier. C’est un progrès.
-> HallMeet

== ReadPage
T: « Rosewood, main gauche seule. » Ça parle de notre ville ?
D: (SURPRISED) Tu lis la musique ?
T: Je lis les titres. Les petits points, ça reste entre toi et ton piano.
D: (HAPPY) Bien vu. Ça parle de votre tour de l’horloge. Elle sonne un tout petit peu faux. Elle m’empêche de dormir depuis qu’on a emménagé.
-> HallMeet

== HallMeet
D: Moi, c’est DANIEL, au fait. Nouveau. Je viens de la ville. Actuellement perdu.
T: TANIA. Du coin. Actuellement en retard. Tu dois aller où ?
D: Salle douze. Histoire.
T: (HAPPY) Alors suis-moi. Je sais où est le radiateur qui chauffe. C’est le seul vrai secret de ce lycée.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Bon retour parmi nous, les terminales. Je vois à vos têtes que l’été a été merveilleux et que vous avez tout oublié.
TE: Le projet du trimestre : « Rosewood, hier et aujourd’hui ». Par deux, vous trouverez un vrai objet du passé de notre ville et vous raconterez son histoire.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: Ça comptera pour le bal d’hiver ? Cette année, c’est le soixantième bal. Le comité a besoin d’expositions historiques.
R: (HAPPY) Je suis bien placée pour le savoir. Le comité, c’est moi. Les autres se contentent d’arriver en retard.
TE: Les binômes sortiront d’un chapeau : c’est plus juste que de vous laisser choisir et de voir des amitiés voler en éclats. TANIA... avec notre nouvel arrivant, DANIEL.
R: (SURPRISED) DANIEL, le pianiste ? Je le voulais pour le bal. Le comité le voulait. Pour la musique.
R: Essaie de ne pas le perdre à la bibliothèque, TANIA. Certains d’entre nous ont de vrais projets pour lui.
T: (THINKING) Je réponds quoi à ça ?
* Sourire gentiment -> SweetReply
* Riposter -> FireBack

== SweetReply
T: (HAPPY) T’inquiète, RACHEL. Je te le rendrai en parfait état. Peut-être même avec une bonne note.
R: (THINKING) ...C’était une blague ? Avec toi, je ne sais jamais.
T: C’est ce qui fait mon charme.
-> Cottage

== FireBack
T: C’est une personne, RACHEL, pas un livre de bibliothèque. Tu pourrais lui demander toi-même. Avec des mots.
R: (ANGRY) J’ai un porte-bloc. Je n’ai pas besoin de mots.
TE: (NORMAL) Mesdemoiselles. Gardez ça pour le club de débat. Page quatre, tout le monde.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) Voilà ma petite-fille préférée !
T: Je suis ta seule petite-fille.
G: Et tu gagnes quand même. Des biscuits ? Brave petite. Assieds-toi. Pas là, c’est la chaise du chat. Il dort, mais il a des espions.
G: Bon. Mon horloge est chez M. Bell, dans la grand-rue. Il la répare depuis le printemps. Va la libérer pour moi.
G: (THINKING) Cette horloge est dans cette cuisine depuis soixante ans. C’est la seule chose de Rosewood plus vieille que moi qui marche encore.
G: Le bal d’hiver approche, tu sais. Le soixantième. J’étais au tout premier.
T: (SURPRISED) Tu ne me l’avais jamais dit.
G: Tu ne me l’avais jamais demandé, ma chérie. Les jeunes croient que les vieux sont nés en gilet.
N: GRANDMA sourit à la fenêtre un instant de trop, comme si quelqu’un allait passer devant.

== Shop
> ANTIQUE TANIA
N: La boutique de M. Bell est une forêt d’horloges qui font tic-tac. « Presque fini ! » lance-t-il de quelque part au milieu. « Jetez un œil. Ne touchez pas au hibou. »
> ^ 3 3
{SUSPENSESTART} N: Sur une étagère, derrière un hibou empaillé, quelque chose accroche la lumière : une petite boîte en bois rouge sombre, avec une minuscule clé en laiton.
> @ TANIA 3 4
N: Elle tourne la clé. Une mélodie s’élève — lente, douce, un peu triste. Huit notes. Neuf. Puis elle s’interrompt en plein milieu, comme une phrase que personne n’a finie.
N: Sous le velours, une lettre jaunie par le temps : « Pour ma Rose. La suite de la chanson est à toi, quand tu me trouveras. Sous l’horloge, le soir du bal d’hiver. — D. »
{SUSPENSEEND} T: (SURPRISED) Rose... ? GRANDMA s’appelle Rose-Marie. Avant, tout le monde l’appelait Rose.
N: « Cette boîte ? Elle vient d’un vide-maison, dit M. Bell. Dix euros, et je vous offre le hibou. » Elle prend la boîte et l’horloge de GRANDMA. Le hibou reste.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Tiens, qui a fait un détour ? Quelle coïncidence. J’étais juste là, debout. Depuis quarante minutes.
N: Elle lui montre la boîte et la lettre. MIKE la lit deux fois, en remuant les lèvres.
M: (SURPRISED) « Sous l’horloge. » L’horloge de la mairie ! Le bal a lieu juste en dessous. TANIA, c’est un rendez-vous vieux de soixante ans.
T: Et GRANDMA était au premier bal. Et aujourd’hui, elle n’arrêtait pas de regarder par la fenêtre, comme si elle attendait quelqu’un.
M: Ta grand-mère avait un admirateur secret. C’est la meilleure nouvelle depuis qu’il y a des frites au menu de la cantine.
M: Bref. Le soleil se couche sur le lac. C’est très joli. Je m’en suis occupé personnellement.
T: (THINKING) Le soleil, l’eau, MIKE... et il se fait tard.
* Rester sur le ponton avec MIKE jusqu’au coucher du soleil [15] -> Jetty
* Rentrer avant la nuit -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: Ils s’assoient au bout du ponton, pieds nus au-dessus de l’eau, comme quand ils avaient neuf ans.
M: Tu te souviens quand tu m’as poussé à l’eau ? Juste ici. Je portais mon plus beau t-shirt dinosaure.
T: T’as sauté. Tu voulais voir si les dinosaures savaient nager.
N: La lumière devient dorée, puis rose. Leurs mains sont tout près l’une de l’autre sur les planches tièdes. Aucun des deux ne s’écarte.
M: (SHY) Tu m’as manqué cet été. Genre... bizarrement beaucoup. Je me retournais tout le temps pour te raconter des trucs, et t’étais pas là.
{THINKING} T: (SHY) Depuis quand MIKE sent le cèdre au lieu du crayon de couleur ?
M: TANIA... je —
N: Un canard atterrit entre eux avec un bruit de trompette qui dégringole l’escalier. MIKE rit tellement qu’il manque de retomber à l’eau.
M: (HAPPY) Sauvés par le canard. Allez, viens. Je te raccompagne. Sans détour, cette fois.
> # 10 2
-> Evening

== HeadHome
T: Je ferais mieux d’y aller. MUM s’inquiète, et après, elle devient créative.
M: Envoie-moi un message quand t’es rentrée. Pas parce que je m’inquiète. Parce que je suis une vraie commère.
T: (HAPPY) Y a des choses qui ne changent jamais.
-> Evening

== Evening
> FROOM1 TANIA
N: La maison. Les lampes sont allumées, MUM est de garde cette nuit, et dans le frigo, il reste un yaourt tout triste.
{CALL INCOMING} H: Décroche, décroche, décroche. Je sais que t’es là, je t’entends réfléchir.
{CALL} H: Raconte-moi tout sur le nouveau. JAKE dit qu’il joue du piano. JAKE le dit comme si c’était un crime.
{CALL} T: Il s’appelle DANIEL. Il est... sec. Comme une biscotte. Une bonne biscotte.
{CALL} H: (SURPRISED) Une bonne biscotte ? C’est le truc le plus romantique que t’aies jamais dit sur quelqu’un.
{CALL} T: Sinon, MIKE m’a raccompagnée. Et j’ai trouvé une lettre d’amour vieille de soixante ans, peut-être pour ma grand-mère.
{CALL} H: ...Pardon, quoi ? Bouge pas. Respire pas. Demain, avant les cours, tu me racontes tout.

== Roofs
> BALCONY TANIA
N: Plus tard, sur le balcon, avec les toits sombres en contrebas et la tour de l’horloge allumée comme une lanterne, elle tourne la petite clé en laiton.
{SUSPENSESTART} N: La mélodie s’élève dans l’air froid. Huit notes. Neuf. Et la boîte se tait, exactement au même endroit que tout à l’heure.
{THINKING} T: (SAD) Qui que tu sois, D., tu ne l’as jamais finie.
N: Et puis — quelque part de l’autre côté des toits, par une fenêtre qu’elle ne voit pas — un piano reprend l’air.
N: Il joue la dixième note. Et la onzième. Et toute la fin de la chanson, lente et sûre, comme si elle attendait depuis soixante ans.
{SMS} M: T’entends ça?? Qui joue du piano à 22h?? C’est un fantôme? Un fantôme musicien??
{SMS} T: C’est la chanson de la boîte, MIKE. Quelqu’un à Rosewood connaît la fin.
{SMS} M: Ok. J’ai officiellement peur et je suis officiellement partant. Duo de détectives?
{SUSPENSEEND} N: La dernière note flotte au-dessus des toits de Rosewood. Puis une fenêtre se ferme quelque part, et la nuit redevient calme.

== CHAPTEREND
N: « Sous l’horloge, le soir du bal d’hiver. » Soixante ans de retard — et quelqu’un joue encore. À suivre.
